namespace DeepDrill.Core;

/// <summary>Holds the selected object of the world and puts the marker on it.</summary>
public sealed class ItemSelection : SceneSingleton<ItemSelection>
{
    /// <summary>The marker, which carries an animation.</summary>
    internal SceneObject selectionObj = null!;

    private Animation selectionAnim = null!;

    public delegate void DelSelect(SceneObject? selectedObject);

    /// <summary>Raised by every <see cref="Select"/>, also for nothing and for the same object again.</summary>
    public event DelSelect? OnSelect;

    public SceneObject? selectedObject { get; private set; }

    public void Select(SceneObject? target)
    {
        selectedObject = target?.Get<RedirectSelection>()?.RedirectTarget ?? target;
        selectionObj.SetActive(selectedObject is not null);
        if (selectedObject is not null)
        {
            selectionObj.Position = selectedObject.Position;
            selectionAnim.Play();
        }

        OnSelect?.Invoke(selectedObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        selectionAnim = selectionObj.Require<Animation>();
        Select(null);
    }

    protected override void OnFrame()
    {
        // A prestige hides the mines, and would leave the marker on bare ground.
        if (selectedObject is { IsActiveInScene: false })
            selectionObj.SetActive(false);

        if (selectionObj.IsActiveSelf && !selectionAnim.IsPlaying)
            selectionAnim.Play();
    }
}
