namespace DeepDrill.Core;

/// <summary>Makes the task that puts a game state into a freshly loaded model.</summary>
public delegate IEnumerator<Wait> LoadGameStateFunc();
