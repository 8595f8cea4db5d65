using System.Diagnostics.CodeAnalysis;

namespace DeepDrill.UIToolkit;

/// <summary>The registered views of one kind, the one that is shown, and the history that led to it.</summary>
internal sealed class ViewStack<T>
    where T : class, IStackView<T>
{
    private readonly List<T> registered = [];
    private readonly List<T> history = [];

    public T? Active { get; private set; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<T> History => history;

    /// <summary>The entry below the top of the history.</summary>
    public T? Previous => history.Count > 1 ? history[^2] : null;

    public T? Find(string name) => registered.Find(view => view.GameObjectCached.Name == name);

    /// <summary>Starts over with the views on and below the object, all hidden.</summary>
    public void Load(SceneObject root)
    {
        history.Clear();
        registered.Clear();
        foreach (var view in root.GetAllInChildren<T>().ToList())
        {
            Add(view);
            view.GameObjectCached.SetActive(false);
        }
    }

    /// <summary>Brings back an active view that <see cref="Load"/> has hidden with the others.</summary>
    public void RestoreActive()
    {
        if (Active is null || history.Count > 0 || !registered.Contains(Active))
            return;

        history.Add(Active);
        Active.GameObjectCached.SetActive(true);
    }

    public void Add(T? view)
    {
        if (view is null || registered.Contains(view))
            return;

        registered.Add(view);
        view.OnInitialize();
    }

    /// <summary>Forgets and destroys a view, unless it is the active one.</summary>
    public void Remove(T? view)
    {
        if (!IsOther(view))
            return;

        registered.Remove(view);
        history.RemoveAll(entry => entry == view);
        view.GameObjectCached.Destroy();
    }

    public void RemoveFromHistory(T? view)
    {
        if (IsOther(view))
            history.Remove(view);
    }

    public void KeepOnlyTop() => history.RemoveRange(0, Math.Max(0, history.Count - 1));

    /// <summary>Whether there is a view, and it is not the active one.</summary>
    public bool IsOther([NotNullWhen(true)] T? view) => view is not null && view != Active;

    public void Show(T view, bool cutHistoryBack)
    {
        HideActive(view);
        if (cutHistoryBack)
            history.SetStackTo(view);
        else
            history.Add(view);
        Activate(view);
    }

    /// <summary>Leaves the active view for the previous one, or for none.</summary>
    public void GoBack()
    {
        var next = Previous;
        HideActive(next);
        history.RemoveLast();
        Activate(next);
    }

    public void HideAll()
    {
        HideActive(next: null);
        Active = null;
        history.Clear();
    }

    private void HideActive(T? next)
    {
        if (Active is not { GameObjectCached.IsDestroyed: false } leaving)
        {
            Active = null;
            return;
        }

        leaving.OnHide(next);
        leaving.GameObjectCached.SetActive(false);
    }

    private void Activate(T? next)
    {
        var previous = Active;
        Active = next;
        next?.GameObjectCached.SetActive(true);
        next?.OnShow(previous);
    }
}
