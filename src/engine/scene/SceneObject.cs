using System.Runtime.InteropServices;

namespace DeepDrill.Engine;

/// <summary>
/// A node of the scene tree that carries components. It is inert until it, or an ancestor, is added to the scene, so a
/// subtree can be built and wired whole before any of it runs.
/// </summary>
public sealed partial class SceneObject(string name) : ISceneNode
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];

    public string Name { get; set; } = name;

    public string? Tag { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch, whatever its ancestors' say.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>Whether the object is in the scene, and it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this root object stays when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    /// <summary>The names from the root down to this object, joined with slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    SceneObject ISceneNode.Owner => this;

    internal bool IsSceneRoot { get; private set; }

    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(children);

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    private bool IsInScene => Parent?.IsInScene ?? IsSceneRoot;

    /// <summary>Adds a component. On an active object of the scene it is created inside this call.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.SyncLife();
        return component;
    }

    /// <summary>The first component of that type or interface on this object.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component whose absence is a mistake in the scene.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this object or below it, hidden objects included.</summary>
    public T? GetInChildren<T>()
        where T : class => GetAllInChildren<T>().FirstOrDefault();

    /// <summary>Every such component on this object and below it, in tree order, hidden objects included.</summary>
    public IEnumerable<T> GetAllInChildren<T>()
        where T : class => SelfAndDescendants().SelectMany(node => node.components.OfType<T>());

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    /// <summary>Whether this object is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public void SetActive(bool active)
    {
        if (IsActiveSelf == active)
            return;

        IsActiveSelf = active;
        InvalidateLayout();
        SyncLife();
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>. Without one, a scene object becomes a root.</summary>
    /// <param name="keepPlacement">Keeps the position in the world (and a rectangle's size) instead of the local values.</param>
    public void SetParent(SceneObject? parent, bool keepPlacement = false)
    {
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be placed below itself.");

        var placement = keepPlacement ? Placement : default;
        var becomesRoot = parent is null && IsInScene;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        InvalidateLayout();
        if (becomesRoot)
            MakeRoot();
        if (keepPlacement)
            Placement = placement;

        SyncLife();
    }

    /// <summary>Removes this object and all below it at the end of the frame.</summary>
    public void Destroy() => Scene.DestroyLater(this);

    public override string ToString() => Name;

    internal void EnterScene()
    {
        Detach();
        MakeRoot();
        SyncLife();
    }

    internal void Remove(Component component) => components.Remove(component);

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        foreach (var node in SelfAndDescendants().ToList())
        {
            foreach (var component in node.components.ToArray())
                component.DestroyNow();
            node.IsDestroyed = true;
            node.IsActiveInScene = false;
        }

        Detach();
    }

    private void MakeRoot()
    {
        IsSceneRoot = true;
        Scene.RootList.Add(this);
    }

    private void Detach()
    {
        if (IsSceneRoot)
            Scene.RootList.Remove(this);
        IsSceneRoot = false;
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    private bool ShouldBeActive() => IsActiveSelf && !IsDestroyed && (Parent?.IsActiveInScene ?? IsSceneRoot);

    /// <summary>Every flag changes before any component hears of it, since their steps may change the tree again.</summary>
    private void SyncLife()
    {
        if (ShouldBeActive() == IsActiveInScene)
            return;

        List<Component> affected = [];
        FlipActivity(affected);
        foreach (var component in affected)
            component.SyncLife();
    }

    private void FlipActivity(List<Component> affected)
    {
        IsActiveInScene = !IsActiveInScene;
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.ShouldBeActive() != child.IsActiveInScene)
                child.FlipActivity(affected);
        }
    }
}
