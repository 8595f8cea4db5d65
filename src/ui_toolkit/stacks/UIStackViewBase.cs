namespace DeepDrill.UIToolkit;

/// <summary>What the ready bases of screens and popups share. <typeparamref name="T"/> is the derived class itself.</summary>
public abstract class UIStackViewBase<T, TKind> : Component, IStackView<TKind>
    where T : UIStackViewBase<T, TKind>
    where TKind : class
{
    /// <summary>The view of this class that was registered last.</summary>
    public static T Instance => Singleton<T>.Instance;

    public SceneObject GameObjectCached => Owner;

    /// <summary>The canvas on the view's own object, if it has one.</summary>
    public virtual Canvas? CanvasCache => Owner.Get<Canvas>();

    public void OnInitialize()
    {
        Singleton<T>.Current = (T)this;
        InitializeInternal();
    }

    public abstract void OnShow(TKind? previous);

    public abstract void OnHide(TKind? next);

    public abstract bool OnBack();

    public abstract void OnSubmit();

    public abstract void OnTab();

    public virtual bool PointOnUI(Vector2 point) => UIManager.Instance.PointOnUI(point, CanvasCache);

    protected abstract void InitializeInternal();
}

/// <summary>A ready base for a screen. <typeparamref name="T"/> is the derived class itself.</summary>
public abstract class UIScreenBase<T> : UIStackViewBase<T, IScreen>, IScreen
    where T : UIScreenBase<T>;

/// <summary>A ready base for a popup. <typeparamref name="T"/> is the derived class itself.</summary>
public abstract class UIPopupBase<T> : UIStackViewBase<T, IPopup>, IPopup
    where T : UIPopupBase<T>;
