namespace DeepDrill.Engine;

/// <summary>
/// Marks that are on the ground while this component is active, wherever its object stands. Showing or hiding them repaints
/// the ground, so it is for what changes seldom.
/// </summary>
public sealed class GroundLayer(IReadOnlyList<GroundMark> marks) : Component
{
    public IReadOnlyList<GroundMark> Marks => marks;

    protected override bool IsStepped => false;

    protected override void OnEnable()
    {
        Live<GroundLayer>.All.Add(this);
        Ground.Invalidate();
    }

    protected override void OnDisable()
    {
        Live<GroundLayer>.All.Remove(this);
        Ground.Invalidate();
    }
}
