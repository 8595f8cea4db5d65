namespace DeepDrill.Screens;

/// <summary>Lists of the rows that a screen makes from a template.</summary>
internal static class RowListExtensions
{
    /// <summary>Appends the row to the list, and its object to <paramref name="parent"/> under that name.</summary>
    public static T AddRow<T>(this List<T> rows, T row, SceneObject parent, string name)
        where T : ISceneNode
    {
        parent.Holding(row.Named(name));
        rows.Add(row);
        return row;
    }

    /// <summary>The rows are hidden at once, so that they never stand beside the ones that replace them.</summary>
    public static void DestroyRows<T>(this List<T> rows)
        where T : ISceneNode
    {
        foreach (var row in rows)
            row.Hidden().Owner.Destroy();
        rows.Clear();
    }
}
