namespace DeepDrill.Harness;

// Finding and clicking what is on screen.
public partial class EngineHarness
{
    /// <summary>Whether the object is active, and below no disabled canvas.</summary>
    public static bool IsShown(ISceneNode node) =>
        node.Owner.IsActiveInScene && (node.Owner.GetInParents<Canvas>()?.IsVisible ?? true);

    /// <summary>The shown objects at a path such as "MinePanel/Close": some ancestors' names, then their own.</summary>
    public IEnumerable<SceneObject> FindAll(string path)
    {
        var names = path.Split('/');
        return Scene.AllObjects()
            .Where(node => node.Name == names[^1] && IsShown(node) && HasAncestors(node, names.AsSpan(..^1)));
    }

    /// <summary>The one shown object at the path.</summary>
    public SceneObject Find(string path) => FindAll(path).ToList() switch
    {
        [var only] => only,
        [] => throw new HarnessException($"Nothing named \"{path}\" is shown."),
        var many => throw new HarnessException(
            $"\"{path}\" names several objects:\n{string.Join('\n', many.Select(node => node.Path))}"),
    };

    public bool IsShown(string path) => FindAll(path).Any();

    /// <summary>The texts shown in and below the object, in tree order.</summary>
    public IReadOnlyList<string> Texts(ISceneNode node) =>
        [.. node.Owner.GetAllInChildren<Label>().Where(IsShown).Select(label => label.Text).Where(text => text.Length > 0)];

    public IReadOnlyList<string> Texts(string path) => Texts(Find(path));

    public void Click(string path) => Click(Find(path));

    /// <summary>Clicks the middle of the object. Fails if it is off screen, or if the click would land elsewhere.</summary>
    public void Click(ISceneNode target)
    {
        var node = target.Owner;
        if (!IsShown(node))
            throw new HarnessException($"{node.Path} is not shown.");

        Canvas.LayOutScreen();
        var point = node.Rect.ScreenBounds.Center;
        if (!Screen.Bounds.Contains(point))
            throw new HarnessException($"{node.Path} is off screen, at {point}.");

        var hit = UIHitTest.At(point);
        var sharesControl = hit?.GetInParents<Control>() is { } control && control == node.GetInParents<Control>();
        if (hit is null || !(hit.IsWithin(node) || sharesControl))
            throw new HarnessException($"A click on {node.Path} lands on {hit?.Path ?? "no UI"}.");

        ClickAt(point);
    }

    /// <summary>Scrolls the list that holds the object until all of it is in view.</summary>
    public SceneObject Reveal(ISceneNode target)
    {
        target.Owner.GetInParents<ScrollView>()?.Reveal(target.Owner.Rect);
        Step();
        return target.Owner;
    }

    /// <summary>The shown labels whose text does not fit their rectangle, each as its path and text.</summary>
    public IReadOnlyList<string> OverflowingLabels()
    {
        Canvas.LayOutScreen();
        return
        [
            .. Scene.Roots.SelectMany(ShownOnScreen).Select(node => node.Get<Label>()).OfType<Label>()
                .Where(label => label.Text.Length > 0 && label.Owner.GetInParents<TextField>() is null)
                .Where(label => label.Owner.GetInParents<Canvas>() is not null && label.IsOverflowing)
                .Select(label => $"{label.Owner.Path}: {label.Text}"),
        ];
    }

    /// <summary>The shown objects of a subtree, without those of canvases that stand in the world.</summary>
    public static IEnumerable<SceneObject> ShownOnScreen(SceneObject node) =>
        !node.IsActiveSelf || node.Get<Canvas>() is { Enabled: false } or { IsWorldSpace: true }
            ? []
            : node.Children.SelectMany(ShownOnScreen).Prepend(node);

    private static bool HasAncestors(SceneObject node, ReadOnlySpan<string> names)
    {
        for (var ancestor = node.Parent; ancestor is not null && !names.IsEmpty; ancestor = ancestor.Parent)
        {
            if (ancestor.Name == names[^1])
                names = names[..^1];
        }

        return names.IsEmpty;
    }
}
