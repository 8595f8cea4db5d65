namespace DeepDrill.Foundation;

/// <summary>Recycles the scene objects of one template, for screens that show many short-lived copies of it.</summary>
/// <param name="activeParent">Holds the objects that are handed out.</param>
/// <param name="inactiveParent">Holds the idle objects. It may be the active parent.</param>
public sealed class GenericPoolLite<T>(SceneObject activeParent, SceneObject inactiveParent, Func<T> template)
    where T : Component
{
    private const float SmallestIncreaseFactor = 0.001f;

    private readonly List<T> activeObjects = [];
    private readonly Stack<T> inactiveObjects = [];

    /// <summary>When the last idle object goes out, the pool grows by one plus this share of the objects handed out.</summary>
    public float autoIncreaseFactor = 0.25f;

    /// <summary>Whether objects are shown when handed out and hidden while idle.</summary>
    public bool autoEnableDisable = true;

    public Action<T>? PostCreate { get; set; }

    public Action<T>? PostActive { get; set; }

    /// <summary>Called whenever an object becomes idle, a new one too.</summary>
    public Action<T>? PostInactive { get; set; }

    /// <summary>A live view of the objects handed out, oldest first.</summary>
    public IReadOnlyList<T> ActiveObjects => activeObjects;

    /// <summary>Hands out the object that became idle last.</summary>
    public T Get()
    {
        var obj = GetOrCreate();
        activeObjects.Add(obj);
        if (autoEnableDisable)
            obj.Owner.SetActive(true);
        if (obj.Owner.Parent != activeParent)
        {
            obj.Owner.SetParent(activeParent);
            obj.Owner.LocalRotation = 0;
            obj.Owner.LocalScale = Vector3.One;
        }

        PostActive?.Invoke(obj);
        PostCreateCheck();
        return obj;
    }

    /// <summary>Takes an object back. One that is destroyed or not handed out is ignored.</summary>
    public void Return(T? obj)
    {
        if (obj is { IsDestroyed: false } && activeObjects.Contains(obj))
            ReturnNoCheck(obj);
    }

    /// <summary>Takes the objects back in order. The list may be <see cref="ActiveObjects"/> itself.</summary>
    public void Return(IReadOnlyList<T> objs)
    {
        if (objs.Count == 0)
            return;

        foreach (var obj in objs.Copy())
            Return(obj);
    }

    /// <summary>Creates or destroys idle objects until the pool holds that many in all. Those handed out stay.</summary>
    public void SetPreferedSize(int amount)
    {
        var missing = amount - activeObjects.Count - inactiveObjects.Count;
        if (missing >= 0)
            Increase(missing);
        else
            Decrease(-missing);
    }

    private T GetOrCreate()
    {
        if (inactiveObjects.Count == 0)
            Create();
        return inactiveObjects.Pop();
    }

    private void PostCreateCheck()
    {
        if (inactiveObjects.Count == 0 && autoIncreaseFactor > SmallestIncreaseFactor)
            Increase((int)(1 + (autoIncreaseFactor * activeObjects.Count)));
    }

    private void ReturnNoCheck(T obj)
    {
        activeObjects.Remove(obj);
        inactiveObjects.Push(obj);
        if (autoEnableDisable)
            obj.Owner.SetActive(false);
        if (obj.Owner.Parent != inactiveParent)
            obj.Owner.SetParent(inactiveParent, keepPlacement: true);
        PostInactive?.Invoke(obj);
    }

    private void Increase(int amount)
    {
        for (var i = 0; i < amount; i++)
            Create();
    }

    private void Decrease(int amount)
    {
        for (var i = 0; i < amount && inactiveObjects.TryPop(out var obj); i++)
            obj.Owner.Destroy();
    }

    private void Create()
    {
        var obj = Scene.Instantiate(template, inactiveParent);
        if (autoEnableDisable)
            obj.Owner.SetActive(false);
        PostCreate?.Invoke(obj);
        PostInactive?.Invoke(obj);
        inactiveObjects.Push(obj);
    }
}
