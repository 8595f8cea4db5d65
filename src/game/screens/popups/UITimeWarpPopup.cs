/*
 * Animates stars for as long as the popup is open. OnFrame lights a new star whenever nextStarTime
 * has passed, then advances the glow of each lit star and hides it at the end. Opening restarts
 * the animation from a state with no star lit.
 */
namespace DeepDrill.Screens;

/// <summary>Shown while a long span is caught up. Its stars glow one after another, each once in a cycle.</summary>
public sealed class UITimeWarpPopup() : UIPopupPanel("timeWarpPopup")
{
    /// <summary>A glow rises until 1 and has faded at 2.</summary>
    private const float GlowEnd = 2;

    private const float AlphaMin = 0;
    private const float AlphaMax = 0.8f;

    internal SceneObject starsObj = null!;
    internal float starShowDelayMin = 0.2f;
    internal float starShowDelayMax = 0.6f;
    internal float glowSpeed = 2;

    /// <summary>
    /// The stars still to be lit in this cycle. LightStar draws from it at random and refills it
    /// from allStars once it is empty.
    /// </summary>
    private readonly List<Image> checkedStars = [];
    private readonly List<(Image Star, float Glow)> activeStars = [];
    private List<Image> allStars = [];
    private double nextStarTime;

    public override void OpenNow()
    {
        base.OpenNow();
        Restart();
    }

    protected override void OnCreate()
    {
        allStars = [.. starsObj.GetAllInChildren<Image>()];
        Restart();
    }

    protected override void OnFrame()
    {
        if (State != UISlideRibbon.EState.Opened || allStars.Count == 0)
            return;

        if (nextStarTime < Clock.Time)
            LightStar();

        // Runs backwards so that RemoveAt does not shift entries that are still to be visited.
        for (var i = activeStars.Count - 1; i >= 0; i--)
        {
            var (star, glow) = activeStars[i];
            // The smaller of the two rises and then falls: glow 0.5 and glow 1.5 both give 0.5 and
            // so alpha 0.4, with the peak of 0.8 at glow 1. At speed 2 a star lasts one second.
            star.Color = star.Color.WithAlpha(float.Lerp(AlphaMin, AlphaMax, MathF.Min(glow, GlowEnd - glow)));
            activeStars[i] = (star, glow += Clock.FrameTime * glowSpeed);
            if (glow < GlowEnd)
                continue;

            activeStars.RemoveAt(i);
            star.Owner.SetActive(false);
        }
    }

    private void Restart()
    {
        foreach (var star in allStars)
            star.Owner.SetActive(false);
        checkedStars.Clear();
        activeStars.Clear();
        // Due at once, so the first star lights in the next frame with a later time.
        nextStarTime = Clock.Time;
    }

    private void LightStar()
    {
        if (checkedStars.Count == 0)
            checkedStars.AddRange(allStars);

        var star = checkedStars[Rng.Range(0, checkedStars.Count)];
        checkedStars.Remove(star);
        activeStars.Add((star, 0));
        star.Owner.SetActive(true);
        nextStarTime = Clock.Time + Rng.Range(starShowDelayMin, starShowDelayMax);
    }
}
