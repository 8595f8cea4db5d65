namespace DeepDrill.Core;

/// <summary>Makes a tap on its object select another one.</summary>
public sealed class RedirectSelection(SceneObject redirectTarget) : Component
{
    public SceneObject RedirectTarget => redirectTarget;

    protected override bool IsStepped => false;
}
