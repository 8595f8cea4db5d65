namespace DeepDrill.Engine;

/// <summary>Cuts off what the children draw, and where they can be hit, at this object's rectangle.</summary>
public sealed class ClipMask : UIComponent;
