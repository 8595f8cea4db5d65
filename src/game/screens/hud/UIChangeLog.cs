namespace DeepDrill.Screens;

/// <summary>What is new in this version.</summary>
public sealed class UIChangeLog : UIDialog;
