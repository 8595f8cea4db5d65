namespace DeepDrill.UIToolkit;

/// <summary>
/// What <see cref="UIManager"/> asks of screens and popups alike. <typeparamref name="TKind"/> is which of the two.
/// </summary>
public interface IStackView<in TKind>
    where TKind : class
{
    SceneObject GameObjectCached { get; }

    /// <summary>Called when the view is registered.</summary>
    void OnInitialize();

    /// <summary>Called after the view's object has been shown.</summary>
    void OnShow(TKind? previous);

    /// <summary>Called before the view's object is hidden.</summary>
    void OnHide(TKind? next);

    /// <summary>Says whether the manager may go back from here.</summary>
    bool OnBack();

    void OnTab();

    void OnSubmit();

    /// <summary>Whether the screen point lies on this view's interface.</summary>
    bool PointOnUI(Vector2 point);
}

/// <summary>A full-size view, of which one is shown at a time.</summary>
public interface IScreen : IStackView<IScreen>;

/// <summary>A view over the screen, of which at most one is shown at a time.</summary>
public interface IPopup : IStackView<IPopup>;
