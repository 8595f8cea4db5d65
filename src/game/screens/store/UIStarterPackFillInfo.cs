/*
 * Waits frame by frame for the game data, then writes each tech's value as a percentage on its
 * labels. It runs once, so later changes to a tech don't reach the card.
 */
namespace DeepDrill.Screens;

/// <summary>Writes what a starter pack gives on its card, once the techs are loaded, and then removes itself.</summary>
public sealed class UIStarterPackFillInfo(string miningTechId, string refineryTechId, string crafterTechId) : Component
{
    internal Label miningRateBouns = null!;
    internal Label cargoSpeedBonus = null!;
    internal Label cargoAmountBonus = null!;
    internal Label refineryBonus = null!;
    internal Label crafterBonus = null!;

    protected override void OnFrame()
    {
        if (!GameData.IsLoaded)
            return;

        // One tech's value goes on all three mining and cargo labels.
        Fill(miningTechId, miningRateBouns, cargoSpeedBonus, cargoAmountBonus);
        Fill(refineryTechId, refineryBonus);
        Fill(crafterTechId, crafterBonus);
        Destroy();
    }

    private static void Fill(string techId, params ReadOnlySpan<Label> labels)
    {
        if (GameData.techTree.GetTech(techId) is not { } tech)
        {
            // The labels of a missing tech keep their text, and the other techs are still filled
            // in.
            Log.Error($"ERROR! UIStarterPackFillInfo. Did not find tech {techId}");
            return;
        }

        foreach (var label in labels)
            label.Text = ScreenText.Percent(tech.Value);
    }
}
