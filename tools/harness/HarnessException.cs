namespace DeepDrill.Harness;

/// <summary>The run did not go as its script demands.</summary>
public sealed class HarnessException(string message) : Exception(message);
