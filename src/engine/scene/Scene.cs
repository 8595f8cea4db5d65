namespace DeepDrill.Engine;

/// <summary>The live tree of scene objects, and the frame loop over its components.</summary>
public static class Scene
{
    private static readonly List<Component> stepped = [];
    private static readonly List<ISceneNode> doomed = [];
    private static readonly Dictionary<string, Func<ISceneNode>> builders = [];

    static Scene() => Runtime.OnShutdown(() =>
    {
        RootList.Clear();
        stepped.Clear();
        doomed.Clear();
        builders.Clear();
    });

    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>Makes a finished subtree a root of the scene, which creates its active objects in tree order.</summary>
    public static T Add<T>(T root)
        where T : ISceneNode
    {
        root.Owner.EnterScene();
        return root;
    }

    /// <summary>Builds a template's subtree and creates it below <paramref name="parent"/>, or as a root.</summary>
    public static T Instantiate<T>(Func<T> template, SceneObject? parent = null)
        where T : ISceneNode
    {
        var made = template();
        if (parent is null)
            return Add(made);

        made.Owner.SetParent(parent);
        return made;
    }

    /// <summary>Gives a scene a name that <see cref="Load"/> knows it by.</summary>
    public static void Define(string name, Func<ISceneNode> build) => builders[name] = build;

    /// <summary>Destroys every root that does not survive scene loads, then builds and creates the named scene.</summary>
    public static void Load(string name)
    {
        var build = builders.GetValueOrDefault(name)
            ?? throw new InvalidOperationException($"There is no scene named \"{name}\".");
        foreach (var root in RootList.FindAll(root => !root.SurvivesSceneLoads))
            root.DestroyNow();
        Add(build());
    }

    /// <summary>Every object of the scene in tree order, hidden ones included. Not for per-frame use.</summary>
    public static IEnumerable<SceneObject> AllObjects() => RootList.SelectMany(root => root.SelfAndDescendants());

    /// <summary>The first such component on an active object. Not for per-frame use.</summary>
    public static T? Find<T>()
        where T : class =>
        AllObjects().Where(node => node.IsActiveInScene).SelectMany(node => node.Components.OfType<T>()).FirstOrDefault();

    internal static void Register(Component component) => stepped.Add(component);

    internal static void DestroyLater(ISceneNode node) => doomed.Add(node);

    // The loops below go by index because a step may create components, which then run in the same pass.
    internal static void StartNewComponents()
    {
        for (var i = 0; i < stepped.Count; i++)
            stepped[i].EnsureStarted();
    }

    internal static void StepComponents()
    {
        for (var i = 0; i < stepped.Count; i++)
        {
            if (stepped[i].EnsureStarted())
                stepped[i].Step();
        }
    }

    internal static void LateStepComponents()
    {
        for (var i = 0; i < stepped.Count; i++)
        {
            if (stepped[i].EnsureStarted())
                stepped[i].LateStep();
        }
    }

    internal static void RemoveDestroyed()
    {
        for (var i = 0; i < doomed.Count; i++)
        {
            if (doomed[i] is Component component)
                component.DestroyNow();
            else
                doomed[i].Owner.DestroyNow();
        }

        if (doomed.Count > 0)
            stepped.RemoveAll(component => component.IsDestroyed);
        doomed.Clear();
    }

    internal static void NotifyBackground(bool inBackground)
    {
        foreach (var component in stepped.FindAll(component => component.IsActiveAndEnabled))
            component.NotifyBackground(inBackground);
    }

    internal static void NotifyQuit()
    {
        foreach (var component in stepped.FindAll(component => component.IsActiveAndEnabled))
            component.NotifyQuit();
    }
}
