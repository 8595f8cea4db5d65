namespace DeepDrill.UIToolkit;

/// <summary>Shows one of a sequence of objects at a time, with buttons to step through it.</summary>
public sealed class UIObjSwitcher : UIComponent
{
    /// <summary>The object of the next button.</summary>
    public SceneObject? nextObj;

    /// <summary>The object of the back button.</summary>
    public SceneObject? prevObj;

    public List<SceneObject> items = [];

    /// <summary>Keeps the next button on the last item, where it hides this object.</summary>
    public bool closeOnLast;

    public int startIndex;
    public bool restartOnEnable;

    private int currentIndex;

    public int LastIndex => items.Count - 1;

    /// <summary>Shows the item that is nearest to the index.</summary>
    public void StartSequence(int targetIndex)
    {
        currentIndex = Math.Min(Math.Max(targetIndex, 0), LastIndex);
        CloseAll();
        if (items.Count == 0)
            return;

        items[currentIndex].SetActive(true);
        CheckAndDisplayNavigationButtons();
    }

    public void CloseAll()
    {
        foreach (var item in items)
            item.SetActive(false);
    }

    public void OnNextClicked()
    {
        if (currentIndex < LastIndex)
            StartSequence(currentIndex + 1);
        else if (closeOnLast && items.Count > 0)
            Owner.SetActive(false);
    }

    public void OnBackClicked()
    {
        if (currentIndex > 0)
            StartSequence(currentIndex - 1);
    }

    public void CheckAndDisplayNavigationButtons()
    {
        nextObj?.SetActive(closeOnLast || currentIndex != LastIndex);
        prevObj?.SetActive(currentIndex != 0);
    }

    protected override void OnCreate() => StartSequence(startIndex);

    protected override void OnEnable()
    {
        if (restartOnEnable)
            StartSequence(startIndex);
    }
}
