namespace DeepDrill.Autoplay;

/// <summary>Units of an item that the player wants to have in stock, for a tech or a level.</summary>
internal readonly record struct Need(ISellableItem Item, double Amount);
