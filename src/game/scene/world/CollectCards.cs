using DeepDrill.Screens;

namespace DeepDrill.Scenes;

/// <summary>Builds the effect that shows each delivery above the depot's roof.</summary>
internal static class CollectCards
{
    private const int ItemsPerCard = 3;

    private static readonly Vector2 cardSize = new(720, 42);

    public static SceneObject Build()
    {
        var effect = new UIResourceCollect
        {
            itemTemplate = Card,
            itemHeight = cardSize.Y,
            // Three rows at most, in a lane just over the roof, where they stay clear of the nearest mines for longest.
            maxY = 2 * cardSize.Y,
            speed = 36,
            speedCurve = rise => float.Lerp(1.3f, 0.7f, rise),
            alphaCurve = rise => MathF.Min(1, (1 - rise) * 2.5f),
        };

        effect.contentTransform = effect.Named("Deliveries").Owner;
        return Signboard.Of(effect.Owner, cardSize, Anchor.Bottom).Placed(z: 1.7f);
    }

    private static UIResourceCollectItem Card()
    {
        var card = new UIResourceCollectItem { items = [.. Enumerable.Range(0, ItemsPerCard).Select(_ => Item())] };
        Row(card.items.Select(item => item.gameObject)).Named("Card").Spaced(12).Aligned(along: EAlign.Center)
            .Sized(cardSize.X, cardSize.Y).Pinned(Anchor.Bottom).With(card, card.canvas = new(), card.canvasGroup = new());
        return card;
    }

    private static UIResourceCollectItem.Item Item()
    {
        var icon = new Image();
        var amount = new Label { FontSize = 26, Weight = EFontWeight.ExtraBold, OutlineWidth = 3 };
        amount.OutlineColor = Palette.Outline;
        return new(Row(icon.Sized(38), amount).Spaced(4), icon, amount);
    }
}
