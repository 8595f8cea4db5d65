namespace DeepDrill.Platform;

/// <summary>The modal view of a local service, above the game's UI. Its tree exists only while the service needs it.</summary>
internal abstract class ServiceDialog(string name, int sortOrder) : Component
{
    private SceneObject? view;

    protected abstract bool IsWanted { get; }

    protected abstract SceneObject Build();

    /// <summary>Leaves the dialog without agreeing to anything, as Escape does.</summary>
    protected abstract void Dismiss();

    /// <summary>Called in every frame in which the dialog is up.</summary>
    protected virtual void Refresh()
    {
    }

    protected override void OnFrame()
    {
        // The services step before the game, so the screen behind never sees this press.
        if (view is not null && Input.TakePress(EKey.Escape))
            Dismiss();

        if (IsWanted)
        {
            view ??= Scene.Instantiate(() => Build().Named(name).With(new Canvas { SortOrder = sortOrder }), Owner);
            Refresh();
        }
        else
        {
            view?.Destroy();
            view = null;
        }
    }
}
