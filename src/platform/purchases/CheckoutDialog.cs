/*
 * Asks about the product in store.Checkout and passes the choice to the store, which clears
 * Checkout, so that the base class takes the dialog down on its next frame.
 */
using static DeepDrill.Platform.DialogKit;

namespace DeepDrill.Platform;

/// <summary>The test store's question: buy this product, or cancel.</summary>
internal sealed class CheckoutDialog(LocalStore store) : ServiceDialog("TestStore", 1002)
{
    protected override bool IsWanted => store.Checkout is not null;

    protected override void Dismiss() => store.Cancel();

    protected override SceneObject Build()
    {
        // Not null here, since the base class builds only after IsWanted was true.
        var product = store.Checkout!;
        var price = Heading(product.LocalizedPriceString);
        price.Color = Gold;
        return Sheet(
            Row(Heading("Confirm purchase").Grow(), Badge("TEST STORE")),
            Listing(product.Title, "Ostrel Deep Drill").Holding(price),
            Note("This is a test store, and it charges nothing. You get the item without paying."),
            Row(TextButton("Cancel", Line, store.Cancel).Grow(), TextButton("Buy", Green, store.Buy).Grow()));
    }
}
