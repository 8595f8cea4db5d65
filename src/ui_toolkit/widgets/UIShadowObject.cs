namespace DeepDrill.UIToolkit;

/// <summary>Holds a copy of another object's look, and keeps it where that object is.</summary>
public sealed class UIShadowObject : Component
{
    public bool updateEveryFrame;

    /// <summary>The object that is followed.</summary>
    public SceneObject? sourceObject;

    /// <summary>The copy.</summary>
    public SceneObject? targetObject;

    /// <summary>Gets the copy. Setting it names the object to copy, or none, and destroys the old copy.</summary>
    public SceneObject? TargetObject
    {
        get => targetObject;
        set
        {
            targetObject?.Destroy();
            sourceObject = value;
            targetObject = value is null ? null : Scene.Instantiate(() => LookCopy.Of(value), Owner);
            UpdateToSource(updateScale: true);
        }
    }

    /// <summary>Moves and turns the copy onto its source.</summary>
    /// <param name="updateScale">
    /// Also gives it the source's scale on screen, below <paramref name="parent"/> or this object.
    /// </param>
    public void UpdateToSource(bool updateScale, SceneObject? parent = null)
    {
        if (sourceObject is not { IsDestroyed: false } source || targetObject is not { IsDestroyed: false } copy)
            return;

        if (updateScale)
        {
            copy.SetParent(source, keepPlacement: true);
            copy.LocalScale = Vector3.One;
            copy.SetParent(parent ?? Owner, keepPlacement: true);
        }

        (copy.Rotation, copy.Position) = (source.Rotation, source.Position);
    }

    /// <summary>Destroys whatever on the shown objects of the copy is not part of its look.</summary>
    public void StripTargetOfBehaviours()
    {
        if (targetObject is not null)
            Strip(targetObject);
    }

    protected override void OnFrame()
    {
        if (updateEveryFrame)
            UpdateToSource(updateScale: false);
    }

    private static void Strip(SceneObject node)
    {
        foreach (var component in node.Components.Where(component => component is not (Graphic or CanvasGroup or ClipMask)))
            component.Destroy();
        foreach (var child in node.Children.Where(child => child.IsActiveSelf))
            Strip(child);
    }
}
