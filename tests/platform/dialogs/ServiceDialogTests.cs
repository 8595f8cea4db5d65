/*
 * Opens the dialogs of the local store, ads and review over a screen that counts the clicks and
 * Escape presses reaching it. Open brings up a dialog by name through the service it belongs to
 * and then runs a frame. The tests then check that input stays with the dialog, that the ad's
 * countdown leads to its reward and that a review needs a star.
 */
namespace DeepDrill.Tests;

public sealed class ServiceDialogTests : LocalServicesTest
{
    private readonly EscapeWatcher screen = new();
    private int clicksBehind;

    public ServiceDialogTests() =>
        Scene.Add(screen.With(new Canvas { SortOrder = 100 }, new Image(), new Button(() => clicksBehind++)));

    public static TheoryData<string> Dialogs => ["TestStore", "TestStoreFailed", "PlaceholderAd", "Review"];

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void A_dialog_keeps_clicks_and_Escape_from_the_screen_behind(string name)
    {
        Open(name);
        Engine.ClickAt(new(10, 10));
        Assert.Empty(Engine.OverflowingLabels());
        Assert.True(Engine.IsShown(name));

        Engine.Press(EKey.Escape);
        Assert.False(Engine.IsShown(name));
        // The Escape that closes the dialog must not reach the screen behind as well.
        Assert.Equal((0, 0), (clicksBehind, screen.Presses));

        Engine.ClickAt(new(10, 10));
        Engine.Press(EKey.Escape);
        // With the dialog gone, the same click and key do arrive, which proves that the zeros
        // above came from the dialog and not from a screen that hears nothing.
        Assert.Equal((1, 1), (clicksBehind, screen.Presses));
    }

    [Fact]
    public void The_ad_counts_down_to_its_reward()
    {
        Open("PlaceholderAd");
        Assert.Contains("5", Engine.Texts("PlaceholderAd"));
        // After 3.5 of 5 seconds 1.5 are left, shown rounded up as 2. The further 1.6 s bring the
        // total to 5.1, just past the end.
        Engine.Run(3.5);
        Assert.Contains("2", Engine.Texts("PlaceholderAd"));
        Assert.False(Engine.IsShown("Collect"));

        Engine.Run(1.6);
        Engine.Click("Collect");
        Assert.False(Engine.IsShown("PlaceholderAd"));
    }

    [Fact]
    public void A_review_needs_a_star_before_it_can_be_submitted()
    {
        Open("Review");
        var submit = Engine.Find("Submit").Require<Button>();
        Assert.False(submit.Interactable);

        // The click on a star is what makes the button found above usable.
        Engine.Click("Star4");
        Engine.Click(submit);
        Assert.False(Services.Review.IsOpen);
    }

    /// <summary>
    /// The name picks the service and is also the name under which the tests look the dialog up.
    /// </summary>
    private void Open(string name)
    {
        if (name.StartsWith("TestStore", StringComparison.Ordinal))
        {
            Dictionary<string, string> storeIds = [];
            var product = new ProductDefinition("gems", EProductType.Consumable, "Mother Lode of Gems", 42.99m, storeIds);
            Services.Store.Initialize([product], new IdleListener());
            Services.Store.InitiatePurchase(product.Id);
            if (name == "TestStoreFailed")
                BuyWithoutADisk();
        }
        else if (name == "PlaceholderAd")
        {
            Services.Ads.Load(new Dictionary<string, string>());
            Services.Ads.Show();
        }
        else
        {
            Services.Review.LaunchReview(new());
        }

        Engine.Step();
    }

    private void BuyWithoutADisk()
    {
        // The checkout opened by InitiatePurchase needs this frame before Buy can be pressed.
        Engine.Step();
        // Makes the write steps of the purchase fail, which leads to the TestStoreFailed dialog.
        // The hook is cleared at the end so that later writes succeed.
        Engine.BeforeWriteStep = (_, _) => throw new IOException("Disk full");
        Services.Store.Buy();
        Engine.Step();
        Engine.BeforeWriteStep = null;
    }

    private sealed class EscapeWatcher : Component
    {
        public int Presses { get; private set; }

        /// <summary>
        /// Counts the frames in which Escape is seen as newly pressed from this component, so a
        /// press kept by a dialog adds nothing.
        /// </summary>
        protected override void OnFrame() => Presses += Input.WasPressed(EKey.Escape) ? 1 : 0;
    }

    /// <summary>
    /// Initialize needs a listener, but these tests look only at the dialogs, so it ignores the
    /// reports and accepts each purchase at once.
    /// </summary>
    private sealed class IdleListener : IStoreListener
    {
        public void OnInitialized(IReadOnlyList<Product> products) { }

        public void OnInitializeFailed(EInitializationFailureReason reason) { }

        public void OnPurchaseDeferred(Product product) { }

        public void OnPurchaseFailed(string productId, EPurchaseFailureReason reason) { }

        public EPurchaseProcessingResult ProcessPurchase(Purchase purchase) => EPurchaseProcessingResult.Complete;
    }
}
