namespace DeepDrill.Engine;

/// <summary>Something drawn in the world. What has the smaller z is drawn in front.</summary>
public abstract class WorldGraphic : Component
{
    /// <summary>Added to the object's z for sorting alone; negative brings the graphic forward.</summary>
    public float DepthOffset { get; set; }

    protected override bool IsStepped => false;

    /// <summary>Holds all that is drawn, in world units from where the object appears.</summary>
    internal abstract Rect Bounds { get; }

    /// <summary>Draws with the painter's transform set to the object's.</summary>
    internal abstract void Draw(Painter painter);

    protected override void OnEnable() => Live<WorldGraphic>.All.Add(this);

    protected override void OnDisable() => Live<WorldGraphic>.All.Remove(this);
}
