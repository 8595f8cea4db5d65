namespace DeepDrill.Screens;

/// <summary>A sell list, as its rows see it.</summary>
public interface ISellPanel
{
    bool IsActivePanel { get; }

    /// <summary>Null clears the selection.</summary>
    void SelectItem(UISellableItemBase? item);
}
