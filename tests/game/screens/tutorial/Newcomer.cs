using DeepDrill.Screens;

namespace DeepDrill.Tests;

/// <summary>A player who knows nothing but what the hint says, and who objects to a hint that is badly placed.</summary>
internal sealed class Newcomer(GameHarness game)
{
    private const float DragLength = 320;

    private static UIHintView View => Scene.Find<UIHintPointer>()!.Owner.GetInChildren<UIHintView>()!;

    private static HintSpot? Spot => Scene.Find<UIHintPointer>()!.Shown;

    /// <summary>The texts of the hints that were followed, in order.</summary>
    public List<string> Followed { get; } = [];

    /// <summary>Where the arrow points.</summary>
    public static Vector2 Heading =>
        Vector2.Transform(-Vector2.UnitY, Matrix3x2.CreateRotation(float.DegreesToRadians(View.arrow.LocalRotation)));

    /// <summary>A new game on the fixture, with its tutorials.</summary>
    public static GameHarness Launch()
    {
        var game = Fixture.Create(withScreens: true);
        game.WithTutorials = true;
        return game.Launch();
    }

    /// <summary>Lets the screen come to rest, and gives the text of the hint; null when there is none.</summary>
    public string? Look()
    {
        game.Run(0.8);
        if (Spot is not { } spot)
        {
            Assert.False(EngineHarness.IsShown(View));
            return null;
        }

        var isNote = spot.Kind == HintSpot.EKind.Note;
        var target = spot.Area.Transform(Matrix3x2.CreateScale(Screen.UIScale));
        foreach (var part in isNote ? [View.note] : new[] { View.bubble, View.arrow })
        {
            var area = part.Rect.ScreenBounds;
            Assert.Equal(area, area.Intersect(Screen.Bounds));
            Assert.False(area.Overlaps(target), $"{part} covers its target.");
            Assert.False(UIHitTest.At(area.Center)?.IsWithin(View.Owner) ?? false, $"{part} takes clicks.");
        }

        if (spot.Kind is HintSpot.EKind.Control or HintSpot.EKind.Mine)
            Assert.True(Vector2.Dot(Heading, Vector2.Normalize(target.Center - View.arrow.Rect.ScreenBounds.Center)) > 0.999f);
        Assert.DoesNotContain(game.OverflowingLabels(), label => label.StartsWith(View.Owner.Path, StringComparison.Ordinal));
        return Assert.Single(game.Texts(View));
    }

    /// <summary>Does as the hints say, until they point at nothing or read <paramref name="until"/>.</summary>
    public void FollowHints(string? until = null)
    {
        while (Look() is { } text && text != until && Spot is { Kind: not HintSpot.EKind.Note } spot)
        {
            Assert.True(Followed.Count < 60, $"The hints go round in circles: {string.Join(" > ", Followed)}");
            Followed.Add(text);
            var point = spot.Area.Center * Screen.UIScale;
            if (spot.Kind == HintSpot.EKind.Edge)
                game.Drag(point, point - (Heading * DragLength * Screen.UIScale), frames: 30);
            else
                game.ClickAt(point);
        }

        if (until is not null)
            Assert.Equal(until, Look());
    }
}
