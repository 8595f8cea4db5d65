/*
 * Fills one item row of the mine panel. Show sets the whole row when the panel refreshes, while
 * ShowMined is also called on each frame to keep the running total current.
 */
namespace DeepDrill.Screens;

public sealed partial class UIMineDisplay
{
    /// <summary>The row of one item that the mine yields.</summary>
    internal sealed class ItemDisplay
    {
        internal SceneObject rowObject = null!;
        internal Image icon = null!;
        internal Label Name = null!;
        internal Label Yield = null!;
        internal Label Rate = null!;
        internal Label Mined = null!;

        private LastShortText shownMined;

        /// <summary>Hides the row when the mine has no item at that index.</summary>
        public void Show(Mine mine, int index)
        {
            // With two item types, index 2 fails the test and the row is hidden. Returning then
            // keeps the lookups below within the mine's lists, which all share this index.
            rowObject.SetActive(index < mine.ItemTypes.Count);
            if (!rowObject.IsActiveSelf)
                return;

            var id = mine.ItemTypes[index];
            rowObject.Name = id;
            icon.Sprite = HUD.Icons.GetSprite(id);
            Name.Text = GameData.baseItemManager.GetDisplayName(id);
            Yield.Text = mine.ItemPercentDisplay[index];
            Rate.Text = $"{mine.MiningAmounts[index]:F1}/s";
            ShowMined(mine.MinedAmounts[index]);
        }

        public void ShowMined(BigInteger amount)
        {
            // Show comes through here too, so both callers share one memory of what the label
            // says.
            if (shownMined.Changed(amount))
                Mined.Text = amount.ToStringShort();
        }
    }
}
