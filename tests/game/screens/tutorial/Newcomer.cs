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
        var others = Content().Where(content => spot.Target is not { } own || !IsRelated(content.Owner, own)).ToList();
        var landmarks = new List<WorldLandmarks.Landmark>();
        WorldLandmarks.Collect(landmarks, uncoveredOnly: true);
        var inTheWorld = landmarks.Where(landmark => landmark.Mine is null || landmark.Mine != spot.Mine)
            .Select(landmark => landmark.Area.Transform(Matrix3x2.CreateScale(Screen.UIScale))).ToList();
        foreach (var part in isNote ? [View.note] : new[] { View.bubble, View.arrow })
        {
            var area = part.Rect.ScreenBounds;
            Assert.Equal(area, area.Intersect(Screen.Bounds));
            Assert.False(area.Overlaps(target), $"{part} covers its target.");
            Assert.False(UIHitTest.At(area.Center)?.IsWithin(View.Owner) ?? false, $"{part} takes clicks.");
            var covered = others.Where(content => content.Area.Overlaps(area)).Select(content => content.Owner.Path).ToList();
            Assert.True(covered.Count == 0, $"{part} covers {string.Join(", ", covered)}.");
            Assert.False(inTheWorld.Any(area.Overlaps), $"{part} covers a mine, a price tag or the depot.");
        }

        if (spot.Kind is HintSpot.EKind.Control or HintSpot.EKind.Mine)
        {
            var from = View.arrow.Rect.ScreenBounds.Center;
            Assert.True(Vector2.Dot(Heading, Vector2.Normalize(target.Center - from)) > 0.999f);

            // Nor does anything else stand in its way, to seem the thing it points at.
            var path = Enumerable.Range(0, 101).Select(step => Vector2.Lerp(from, target.Center, step / 100f))
                .Where(point => !target.Contains(point) && !View.arrow.Rect.ScreenBounds.Contains(point)).ToList();
            var inTheWay = others.Where(content => path.Any(content.Area.Contains)).Select(content => content.Owner.Path);
            Assert.True(!inTheWay.Any(), $"The arrow points across {string.Join(", ", inTheWay)}.");
            Assert.False(inTheWorld.Any(area => path.Any(area.Contains)), "The arrow points across another landmark.");
        }

        Assert.DoesNotContain(game.OverflowingLabels(), label => label.StartsWith(View.Owner.Path, StringComparison.Ordinal));
        return Assert.Single(game.Texts(View));
    }

    /// <summary>
    /// The shown controls, texts, pictures and scrollable lists under the hints' layer, as far as they are in view and not under
    /// a later layer.
    /// </summary>
    private static IEnumerable<(SceneObject Owner, Rect Area)> Content()
    {
        var hints = Order(View.Owner);
        var drawn = Scene.AllObjects().Select((node, index) => (node, index)).ToDictionary();
        foreach (var node in drawn.Keys)
        {
            if (!EngineHarness.IsShown(node) || node.GetInParents<Canvas>() is null || Order(node) >= hints
                || SelfAndParents(node).Any(IsUnseen))
            {
                continue;
            }

            var shows = node.Get<Control>() is { Enabled: true, ShowsState: true }
                || node.Get<Image>() is { Enabled: true, Sprite.Size: { X: > 0, Y: > 0 } };
            var area = node.Get<ScrollView>() is { Enabled: true, CanScroll: true } list ? list.Viewport.ScreenBounds
                : shows ? node.Rect.ScreenBounds
                : node.Get<Label>() is { Enabled: true, Text.Length: > 0 } label ? label.TextScreenBounds()
                : default;
            foreach (var mask in SelfAndParents(node).Skip(1).Where(parent => parent.Get<ClipMask>() is { Enabled: true }))
                area = area.Intersect(mask.Rect.ScreenBounds);

            if (!area.IsEmpty && !(UIHitTest.At(area.Center) is { } front && IsDrawnAfter(front, node)))
                yield return (node, area);
        }

        static bool IsUnseen(SceneObject node) =>
            node.Get<CanvasGroup>() is { Enabled: true, Opacity: <= 0 } || node.Get<Canvas>() is { IsWorldSpace: true };

        // A backdrop or a later layer over it, and not what it stands on.
        bool IsDrawnAfter(SceneObject front, SceneObject node) => !IsRelated(front, node)
            && (Order(front), drawn[front]).CompareTo((Order(node), drawn[node])) > 0;
    }

    /// <summary>The sort order of the layer that draws the object.</summary>
    private static int Order(SceneObject node) =>
        SelfAndParents(node).Select(self => self.Get<Canvas>()?.SortOrder).FirstOrDefault(order => order is not null) ?? 0;

    private static bool IsRelated(SceneObject node, SceneObject target) => node.IsWithin(target) || target.IsWithin(node);

    private static IEnumerable<SceneObject> SelfAndParents(SceneObject node)
    {
        for (var self = node; self is not null; self = self.Parent)
            yield return self;
    }

    /// <summary>Does as the hints say, until they point at nothing or read <paramref name="until"/>.</summary>
    /// <param name="aside">Done before each hint is followed; it must leave the screen as it found it.</param>
    public void FollowHints(string? until = null, Action? aside = null)
    {
        while (Look() is { } text && text != until && Spot is { Kind: not HintSpot.EKind.Note })
        {
            Assert.True(Followed.Count < 60, $"The hints go round in circles: {string.Join(" > ", Followed)}");
            if (aside is not null)
            {
                aside();
                Assert.Equal(text, Look());
            }

            Followed.Add(text);
            var spot = Spot!.Value;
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
