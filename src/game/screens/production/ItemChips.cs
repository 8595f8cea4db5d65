namespace DeepDrill.Screens;

/// <summary>A recipe's inputs, each as a picture with a text. Chips are made as they are needed.</summary>
internal sealed class ItemChips(SceneObject container, Func<ItemChips.Chip> template)
{
    private readonly List<Chip> chips = [];

    /// <summary>Shows a chip for each input, with its picture and its text.</summary>
    /// <param name="text">May show the stock only as its short text, <see cref="ISellableItem.AmountString"/>.</param>
    public void Set(
        IReadOnlyList<SellableItemQuantity<ISellableItem>> inputs, Func<SellableItemQuantity<ISellableItem>, string> text)
    {
        while (chips.Count < inputs.Count)
            chips.AddRow(template(), container, $"Input{chips.Count}");

        foreach (var (index, chip) in chips.Index())
        {
            chip.Owner.SetActive(index < inputs.Count);
            if (index < inputs.Count)
                chip.Set(inputs[index], text);
        }
    }

    /// <summary>Updates each text, coloured by whether the stock covers its input, and says whether it covers all.</summary>
    /// <param name="inputs">Those that were set; their quantities may have changed since.</param>
    public bool Refresh(IReadOnlyList<SellableItemQuantity<ISellableItem>> inputs)
    {
        var areCovered = true;
        for (var i = 0; i < inputs.Count; i++)
            areCovered &= chips[i].Refresh(inputs[i]);
        return areCovered;
    }

    /// <summary>One input.</summary>
    internal sealed class Chip(Image icon, Label label) : UIComponent
    {
        private Func<SellableItemQuantity<ISellableItem>, string> describe = null!;
        private LastShortText shownStock;
        private long shownNeed;

        public void Set(SellableItemQuantity<ISellableItem> input, Func<SellableItemQuantity<ISellableItem>, string> text)
        {
            (describe, shownStock) = (text, default);
            icon.Sprite = HUD.Icons.GetSprite(input.item.Id);
            label.Text = describe(input);
        }

        public bool Refresh(SellableItemQuantity<ISellableItem> input)
        {
            // The stock may come to cover the input without a change of its text.
            var isCovered = input.ItemHasQuantity();
            label.Color = HUD.Theme.PriceColor(isCovered);
            if (shownStock.Changed(input.item.Amount) || input.quantity != shownNeed)
                (label.Text, shownNeed) = (describe(input), input.quantity);

            return isCovered;
        }
    }
}
