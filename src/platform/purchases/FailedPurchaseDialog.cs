using static DeepDrill.Platform.DialogKit;

namespace DeepDrill.Platform;

/// <summary>The test store's word that a purchase did not go through, after its dialog has closed.</summary>
internal sealed class FailedPurchaseDialog(LocalStore store) : ServiceDialog("TestStoreFailed", 1002)
{
    protected override bool IsWanted => store.Failure is not null;

    protected override void Dismiss() => store.CloseFailure();

    protected override SceneObject Build() => Sheet(
        Row(Heading("Purchase failed").Grow(), Badge("TEST STORE")),
        Listing(store.Failure!.Title, "Not charged"),
        Note("The purchase did not go through, and nothing was charged. "
            + "The store could not keep a record of it. Try again later."),
        TextButton("OK", Line, store.CloseFailure));
}
