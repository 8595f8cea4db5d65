using DeepDrill.Screens;

namespace DeepDrill.Scenes;

/// <summary>The colours of the interface.</summary>
internal static class Palette
{
    public static readonly Color Panel = Color.Hex(0x1d2230);
    public static readonly Color Card = Color.Hex(0x2a3144);

    /// <summary>Every other row of a table.</summary>
    public static readonly Color CardAlternate = Color.Hex(0x242a3b);

    public static readonly Color Line = Color.Hex(0x3c455e);

    /// <summary>A card of something that is bought with gems and kept for good.</summary>
    public static readonly Color PremiumCard = Color.Hex(0x48307a);

    /// <summary>A card of something that has been completed.</summary>
    public static readonly Color DoneCard = Color.Hex(0x1f4433);

    /// <summary>What lies sunk into a panel: tracks, fields, counters.</summary>
    public static readonly Color Well = Color.Hex(0x12151f);

    public static readonly Color Text = Color.Hex(0xf4f1ea);
    public static readonly Color DimText = Color.Hex(0x9aa5bd);
    public static readonly Color Outline = Color.Hex(0x2a1d1a);
    public static readonly Color Gold = Color.Hex(0xffc145);
    public static readonly Color CanPay = Color.Hex(0x3fae5a);
    public static readonly Color CannotPay = Color.Hex(0xe2574c);
    public static readonly Color Gems = Color.Hex(0xc77dff);
    public static readonly Color Boosted = Color.Hex(0x5fd4f0);
    public static readonly Color Shadow = Color.Hex(0x000000, 0.22f);
    public static readonly Color Backdrop = Color.Hex(0x0b0d14, 0.62f);

    // Text needs lighter shades than a plate does to be read on a card.
    public static readonly Color GoodText = Color.Hex(0x7ddf94);
    public static readonly Color BadText = Color.Hex(0xff7d72);

    /// <summary>The faces of plugin cards, from the plainest to the rarest.</summary>
    public static readonly (Color Plate, Color Rim)[] Rarities =
    [
        (Color.Hex(0x55607c), Color.Hex(0xaab4cb)),
        (Color.Hex(0x2f6fb8), Color.Hex(0x8fc4ff)),
        (Color.Hex(0x7442c0), Color.Hex(0xd3a6ff)),
        (Color.Hex(0xa8481c), Color.Hex(0xffcf6b)),
    ];

    /// <summary>The colours that screens choose between while the game runs.</summary>
    public static UIThemeObject Theme { get; } = new()
    {
        validTextColor = Text,
        validTextAlternateColor = GoodText,
        invalidTextColor = BadText,
        pluginBoostColor = Boosted,
        techLockedColor = Line,
        techUnlockColor = Gold,
        techActiveColor = CanPay,
        techLineInactiveColor = Line,
        techLineActiveColor = CanPay,
    };
}
