namespace DeepDrill.Tests;

/// <summary>Finds and clicks things in the world.</summary>
internal static class WorldScripts
{
    public static WorldMineObject MineObject(int index) => Game.Instance.MineLinker.MineObjs[index];

    public static Vector2 OnScreen(ISceneNode node) => Camera.Instance.WorldToScreen(node.Owner.Position);

    /// <summary>Clicks where the object stands, and waits for the camera's glide.</summary>
    public static void ClickInWorld(this GameHarness game, ISceneNode node)
    {
        game.ClickAt(OnScreen(node));
        game.Run(1);
    }
}
