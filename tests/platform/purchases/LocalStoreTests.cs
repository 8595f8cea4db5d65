/*
 * Drives the local store through purchases, restarts and failing writes, with the test class
 * itself as the store's listener. Each callback appends a short line to one list, and the tests
 * compare that list with the expected lines in order. The purchase helper steps the engine between
 * starting an order and paying for it, since the store answers on a later frame. A restart empties
 * the list, so the lines after it show only what the store has kept.
 */
namespace DeepDrill.Tests;

public sealed class LocalStoreTests : LocalServicesTest, IStoreListener
{
    private static readonly ProductDefinition[] catalogue =
    [
        new("gems", EProductType.Consumable, "Gems", 1.5m, new Dictionary<string, string>()),
        new("pass", EProductType.NonConsumable, "Pass", 20, new Dictionary<string, string>()),
    ];

    private readonly List<string> heard = [];
    /// <summary>
    /// Stays at the enum's zero value unless a test sets it, so only the pending test chooses its
    /// own answer.
    /// </summary>
    private EPurchaseProcessingResult answer;
    private Purchase? lastPurchase;

    public LocalStoreTests() => Connect();

    private LocalStore Store => Services.Store;

    [Fact]
    public void The_store_answers_on_a_later_frame()
    {
        // Drops the "owns" line that connecting in the constructor has already put in the list.
        heard.Clear();
        Store.InitiatePurchase("nothing");
        Assert.Empty(heard);

        Engine.Step();
        Assert.Equal(["nothing ProductUnavailable"], heard);
    }

    [Fact]
    public void Only_a_non_consumable_stays_owned_and_it_is_sold_once()
    {
        Buy("gems");
        Buy("gems");
        Buy("pass");
        Assert.Equal(["owns ", "gems paid", "gems paid", "pass paid"], heard);

        Reconnect();
        Buy("pass");
        Assert.Equal(["owns pass", "pass DuplicateTransaction"], heard);
    }

    [Theory]
    [InlineData("gems", "owns ")]
    [InlineData("pass", "owns pass")]
    public void A_pending_purchase_is_offered_at_every_start_until_it_is_confirmed(string id, string closed)
    {
        answer = EPurchaseProcessingResult.Pending;
        Buy(id);
        var transaction = lastPurchase!.TransactionId;

        // The failing write makes the confirmation return false. The purchase then has to stay
        // open, so the restart offers it again under the same transaction id.
        Engine.BeforeWriteStep = (_, _) => throw new IOException("Disk full");
        Assert.False(Store.ConfirmPendingPurchase(lastPurchase));
        Engine.BeforeWriteStep = null;
        Reconnect();
        Assert.Contains($"{id} paid", heard);
        Assert.Equal(transaction, lastPurchase.TransactionId);

        Assert.True(Store.IsTransactionOpen(transaction));
        Assert.True(Store.ConfirmPendingPurchase(lastPurchase));
        Reconnect();
        // Once confirmed, neither product is offered again. The pass still has a receipt, while
        // the gems leave nothing behind, hence "owns " with no name after it.
        Assert.Equal([closed], heard);
        Assert.False(Store.IsTransactionOpen(transaction));
    }

    [Fact]
    public void A_deferred_order_blocks_a_second_one_and_is_offered_once_paid()
    {
        Store.NextPayments.Enqueue(LocalStore.EPayment.Deferred);
        Buy("gems");
        // Meets the first order, which is still waiting for its payment, and so fails with
        // ExistingPurchasePending.
        Buy("gems");
        Store.PayDeferred("gems");
        Engine.Step();

        Assert.Equal(["owns ", "gems deferred", "gems ExistingPurchasePending", "gems paid"], heard);
    }

    [Fact]
    public void A_purchase_that_can_not_be_recorded_fails()
    {
        Engine.BeforeWriteStep = (_, _) => throw new IOException("Disk full");
        Buy("pass");
        Engine.BeforeWriteStep = null;
        // Succeeds instead of reporting a duplicate, which shows that the failed attempt left no
        // ownership behind.
        Buy("pass");

        Assert.Equal(["owns ", "pass Unknown", "pass paid"], heard);
    }

    [Theory]
    [InlineData("[{\"transactionId\":")]
    [InlineData("[{\"transactionId\":null,\"productId\":\"pass\",\"state\":\"Owned\"}]")]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("")]
    public void A_damaged_ledger_is_set_aside_and_mended_from_its_twin(string text)
    {
        Buy("pass");
        // Damages the main file, then the copy, then the main file again. Each round needs the
        // other file to be whole, so the second and third rounds pass only if the round before
        // mended what it had damaged.
        foreach (var name in new[] { LocalServices.LedgerFile, LocalServices.LedgerCopyFile, LocalServices.LedgerFile })
        {
            File.WriteAllText(Files.DataPath(name), text);
            Reconnect();

            Assert.Equal(["owns pass"], heard);
            Assert.Equal(text, File.ReadAllText(Files.DataPath(name + ".damaged")));
        }
    }

    void IStoreListener.OnInitialized(IReadOnlyList<Product> products) =>
        heard.Add($"owns {string.Join(' ', products.Where(product => product.HasReceipt).Select(product => product.Id))}");

    void IStoreListener.OnInitializeFailed(EInitializationFailureReason reason) => heard.Add(reason.ToString());

    void IStoreListener.OnPurchaseDeferred(Product product) => heard.Add($"{product.Id} deferred");

    void IStoreListener.OnPurchaseFailed(string productId, EPurchaseFailureReason reason) => heard.Add($"{productId} {reason}");

    EPurchaseProcessingResult IStoreListener.ProcessPurchase(Purchase purchase)
    {
        lastPurchase = purchase;
        heard.Add($"{purchase.Product.Id} paid");
        return answer;
    }

    private void Connect()
    {
        Store.Initialize(catalogue, this);
        Engine.Step();
    }

    private void Reconnect()
    {
        Restart();
        // Must come before Connect, or the "owns" line of the new start would be lost.
        heard.Clear();
        Connect();
    }

    private void Buy(string id)
    {
        Store.InitiatePurchase(id);
        // Gives the store the frame it needs to take up the order before it is paid; the second
        // step delivers the outcome to the listener.
        Engine.Step();
        Store.Buy();
        Engine.Step();
    }
}
