using DeepDrill.Screens;
using static DeepDrill.Scenes.Kit;

namespace DeepDrill.Scenes;

/// <summary>The three tutorials and the hints they share. It is built last, since it points into the other screens.</summary>
internal sealed partial class TutorialScene(HUD hud)
{
    /// <summary>Seconds for a note about a wait that may last minutes.</summary>
    private const float Briefly = 12;

    private readonly UIMineDisplay minePanel = Panel(hud, PanelNames.Mine).Require<UIMineDisplay>();

    private static Mine FirstMine => GameData.mineManager.Data[0];

    public static UIHintPointer Build(HUD hud)
    {
        var (scene, view) = (new TutorialScene(hud), HintView());
        return new UIHintPointer(view).Named("Tutorials")
            .Holding(scene.ScreenArrows(), scene.CoreLoop(), scene.Plugins(), scene.Refinery(), view);
    }

    private static SceneObject Panel(HUD hud, string panelName) =>
        hud.panelObjs.First(panel => panel.Name == PanelNames.ObjectName(panelName));

    private static IEnumerable<SceneObject> AllNamed(string name, ISceneNode root) =>
        root.Owner.SelfAndDescendants().Where(node => node.Name == name);

    private static SceneObject Named(string name, ISceneNode root) =>
        AllNamed(name, root).FirstOrDefault() ?? throw new InvalidOperationException($"{root.Owner.Path} has no \"{name}\".");

    private static T? First<T>(IReadOnlyList<T> rows)
        where T : class => rows.Count > 0 ? rows[0] : null;

    private static SceneObject GoBack(ISceneNode panel) =>
        Hints(AllNamed("Back", panel).Select(button => Hint("Go back", Side.Left, button)));

    private Toggle TabOf(string panelName) => hud.toggles.First(tab => tab.Owner.Name == panelName);

    /// <summary>Points at the mine, or at the way out of a panel that covers it.</summary>
    private SceneObject ToMine(string text, Func<Mine?> mine) => Hints(
    [
        MineHint(text, mine),
        .. hud.panelObjs.SelectMany(panel => AllNamed("Close", panel)).Select(close => Hint("Close this", Side.Below, close)),
    ]);

    /// <summary>Also leads the steps that need a mine, which a prestige may have taken.</summary>
    private SceneObject BuyFirstMine() =>
        ToMine("Click to buy your first mine", () => FirstMine).When(() => FirstMine.MineState != EMineState.Active);
}
