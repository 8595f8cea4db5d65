namespace DeepDrill.Engine;

/// <summary>Fades a subtree, or lets the pointer through it.</summary>
public sealed class CanvasGroup : UIComponent
{
    public float Opacity { get; set; } = 1;

    public bool BlocksPointer { get; set; } = true;

    /// <summary>What the groups above an object do to it.</summary>
    internal static (float Opacity, bool BlocksPointer) Above(SceneObject node)
    {
        var (opacity, blocksPointer) = (1f, true);
        for (var outer = node.Parent; outer is not null; outer = outer.Parent)
        {
            if (outer.Get<CanvasGroup>() is { Enabled: true } group)
                (opacity, blocksPointer) = (opacity * group.Opacity, blocksPointer && group.BlocksPointer);
        }

        return (opacity, blocksPointer);
    }
}
