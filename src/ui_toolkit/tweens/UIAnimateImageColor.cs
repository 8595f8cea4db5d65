namespace DeepDrill.UIToolkit;

/// <summary>Pulses an image between two colours, starting at the target colour.</summary>
public sealed class UIAnimateImageColor : Component
{
    public bool doAnimate = true;
    public Image? targetImage;
    public Color sourceColor;
    public Color targetColor;

    /// <summary>The phase of the pulse: 0 at the source colour, 1 at the target colour.</summary>
    public float animTime = 1;

    public bool animFadeUp;

    /// <summary>Phase per second.</summary>
    public float animSpeed = 1;

    /// <summary>Eases the phase, so that the pulse lingers near the target colour.</summary>
    public bool animUseSin = true;

    private Color orgColor;

    public void SetTargetImage(Image img) => (targetImage, orgColor) = (img, img.Color);

    public void RevertTargetImgToOrgColor() => targetImage?.Color = orgColor;

    /// <summary>Makes the pulse run between half and twice the brightness of the image's own colour.</summary>
    public void CalibratePulseShine()
    {
        if (targetImage is not null)
            (sourceColor, targetColor) = (Brightened(orgColor, 0.5f), Brightened(orgColor, 2));
    }

    public void UpdateLevelAnim()
    {
        if (!doAnimate || targetImage is null)
            return;

        animTime += Clock.FrameTime * (animFadeUp ? animSpeed : -animSpeed);
        if (animTime is > 1 or < 0)
            (animTime, animFadeUp) = animTime > 1 ? (1, false) : (0, true);

        targetImage.Color = Color.Lerp(sourceColor, targetColor, animUseSin ? MathF.Sin(animTime * MathF.PI / 2) : animTime);
    }

    protected override void OnCreate()
    {
        if (targetImage is not null)
            orgColor = targetImage.Color;
    }

    protected override void OnFrame() => UpdateLevelAnim();

    /// <summary>Scaling all channels alike keeps hue and saturation; the factor ends where the strongest one is full.</summary>
    private static Color Brightened(Color color, float factor)
    {
        var scale = MathF.Min(factor, 1 / MathF.Max(color.R, MathF.Max(color.G, color.B)));
        return new(color.R * scale, color.G * scale, color.B * scale);
    }
}
