namespace DeepDrill.Engine;

/// <summary>A scene object or one of its components, so that code which builds a tree can pass either.</summary>
public interface ISceneNode
{
    SceneObject Owner { get; }
}

/// <summary>Chainable ways to build a subtree. Each returns the node that it was called on.</summary>
public static class SceneNodeExtensions
{
    public static T Named<T>(this T node, string name)
        where T : ISceneNode
    {
        node.Owner.Name = name;
        return node;
    }

    /// <summary>Adds components to the node's object.</summary>
    public static T With<T>(this T node, params ReadOnlySpan<Component> components)
        where T : ISceneNode
    {
        foreach (var component in components)
            node.Owner.Add(component);
        return node;
    }

    /// <summary>Appends children to the node's object.</summary>
    public static T Holding<T>(this T node, params IEnumerable<ISceneNode> children)
        where T : ISceneNode
    {
        foreach (var child in children)
            child.Owner.SetParent(node.Owner);
        return node;
    }

    public static T Hidden<T>(this T node)
        where T : ISceneNode
    {
        node.Owner.SetActive(false);
        return node;
    }

    /// <summary>Hands out the node's object in the middle of an expression, to wire it to a field.</summary>
    public static T As<T>(this T node, out SceneObject owner)
        where T : ISceneNode
    {
        owner = node.Owner;
        return node;
    }
}
