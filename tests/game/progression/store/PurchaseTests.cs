/*
 * Buys products from a local store and checks that each purchase is granted exactly once, whatever
 * fails on the way. A checkout first enters the store's ledger, then the grant goes into the save
 * and its backup, and only then is the transaction closed by a second write of the ledger. Until
 * that close it stays in Store.Unfinished and is offered again, so a lost grant can be made good.
 * The tests break this chain with BeforeWriteStep, FailSaves, FailWrites, Kill or damaged files,
 * relaunch, and then compare gems, technologies and the no-ads flag.
 */
namespace DeepDrill.Tests;

public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// The path is relative to the content root. The fixture replaces this file with round numbers,
    /// while the catalogue test reads the packed one.
    /// </summary>
    private const string Catalogue = "scene/products.json";

    private static readonly string gem1 = ProductIds.GemPack(1);

    /// <summary>
    /// The game is created but not launched, so that a test can script the store before it starts.
    /// </summary>
    private readonly GameHarness game = Fixture.Create().WithJson(Catalogue, SetRoundNumbers);

    private static long Gems => GameData.transactionManager.CurrencyPremium;

    /// <summary>
    /// Counts the active technologies of the first starter pack: 5 once it is granted, 0 before.
    /// </summary>
    private static int ActivePackTechs => StarterPack.All[0].TechIds.Count(id => Tech(id).IsActive);

    private LocalStore Store => game.Services.Store;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_gem_pack_is_saved_at_once_reported_and_paid_once()
    {
        game.Launch().Checkout(gem1);
        // The kill follows the checkout directly, so the gems can be there after the relaunch only
        // if the purchase itself caused a save.
        game.Kill();
        game.Relaunch();

        Assert.Equal(100, Gems);
        Assert.Contains($"iap_purchase_processed {{item_id:{gem1}}}", game.Recorded());
        // Exactly one payment may be recorded, although the game has started twice. The price of 3
        // comes from SetRoundNumbers.
        var payment = Assert.Single(game.Recorded(LocalServices.SessionsFile, "payment"));
        Assert.Contains("price:3,currency:USD,transactionId:test-", payment);
    }

    /// <summary>
    /// SetRoundNumbers gives gem3 and its twin a quantity of 0, and starter2 no payouts at all.
    /// Both log an error, and the buyer still gets 900 or 1500 gems.
    /// </summary>
    [Theory]
    [InlineData("gem3.discount1", "0 quantity", 900)]
    [InlineData("starter2", "Null Payout", 1500)]
    public void A_product_without_a_payout_pays_its_fallback(string name, string error, long gems)
    {
        game.Launch().Checkout(ProductIds.Prefix + name);

        game.Log.ExpectError(error);
        Assert.Equal(gems, Gems);
    }

    [Theory]
    [InlineData("Cancel", "UserCancelled")]
    [InlineData("Buy", "PaymentDeclined")]
    public void A_failed_purchase_grants_nothing_and_ends_the_wait(string button, string reason)
    {
        game.Launch(services => services.Store.NextPayments.Enqueue(LocalStore.EPayment.Declined));
        List<bool> results = [];
        // Collects the outcomes in a list, so that a purchase reported as finished twice fails the
        // test as well.
        StoreHandler.Instance.OnPurchaseFinished += (_, success, _) => results.Add(success);
        game.Checkout(ProductIds.StarterPack1, button);

        game.Log.ExpectError($"Reason={reason}");
        Assert.Equal([false], results);
        Assert.Equal((0, 0, false), (Gems, ActivePackTechs, StoreHandler.Instance.IsMakingPurchase));
    }

    [Fact]
    public void A_deferred_purchase_is_granted_only_when_it_is_paid()
    {
        game.Launch(services => services.Store.NextPayments.Enqueue(LocalStore.EPayment.Deferred));
        var notices = 0;
        StoreHandler.Instance.OnDeferredPurchase += () => notices++;
        game.Checkout(ProductIds.StarterPack1);
        game.Step(2);
        // The game stops waiting and gives one notice, though the payment is still open.
        Assert.Equal((1, false), (notices, StoreHandler.Instance.IsMakingPurchase));

        game.Relaunch();
        Assert.Equal((0, 0), (Gems, ActivePackTechs));

        // The payment arrives in a later session than the checkout, and one step is enough for the
        // grant.
        Store.PayDeferred(ProductIds.StarterPack1);
        game.Step();
        Assert.Equal((500, 5), (Gems, ActivePackTechs));
        Assert.Empty(Store.Unfinished);
    }

    /// <summary>
    /// The purchase is made either in the very first session or in a later one. The prestige adds
    /// 25 gems of its own, so 525 is right and paying the pack again would show as 500 more.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Owned_products_outlast_prestiges_and_restarts_without_paying_again(bool isFirstLaunch)
    {
        game.Launch();
        if (!isFirstLaunch)
            game.Relaunch();
        game.Checkout(ProductIds.Discounted(ProductIds.StarterPack1));
        game.Checkout(ProductIds.NoAds);
        AssertOwned(gems: 500);

        game.BeginPrestige();
        game.RunUntilReady();
        AssertOwned(gems: 525);

        game.Relaunch();
        AssertOwned(gems: 525);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_owned_product_that_the_save_lacks_is_granted_in_full_in_either_order(bool isDeleted, bool isStoreLate)
    {
        game.Launch();
        // The copy is taken before the purchases and put back after the quit, so the save knows
        // nothing of products that the store's ledger still lists.
        var olderSave = File.ReadAllBytes(game.SavePath);
        game.Checkout(ProductIds.StarterPack1);
        game.Checkout(ProductIds.NoAds);
        game.Quit();
        if (isDeleted)
            game.DeleteSaves();
        else
            File.WriteAllBytes(game.SavePath, olderSave);

        LaunchAndConnect(isStoreLate);
        AssertOwned(gems: 500);

        // The second round shows that the restored grant was itself saved: the products are still
        // there, and the pack's 500 gems are not paid again.
        game.Kill();
        LaunchAndConnect(isStoreLate);
        game.BeginPrestige();
        game.RunUntilReady();
        AssertOwned(gems: 525);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_product_that_the_store_no_longer_reports_is_taken_back(bool isStoreLate)
    {
        game.Launch().Checkout(ProductIds.StarterPack1);
        game.Checkout(ProductIds.NoAds);
        game.Quit();
        // Both the ledger and its copy have to go, since the store can recover its purchases from
        // either one.
        File.Delete(Path.Join(game.DataFolder, LocalServices.LedgerFile));
        File.Delete(Path.Join(game.DataFolder, LocalServices.LedgerCopyFile));
        LaunchAndConnect(isStoreLate);

        Assert.Equal((0, false), (ActivePackTechs, PurchaseHandler.Instance.NoAdsPurchased));
    }

    /// <summary>
    /// The transaction is followed through three deaths: after a failed save, on the splash before
    /// a save is loaded, and after the grant has been saved. The first two must leave it open, and
    /// the last must not lead to a second payment.
    /// </summary>
    [Theory]
    [InlineData("gem1", 100)]
    [InlineData("starter1", 500)]
    public void A_purchase_stays_open_with_the_store_until_its_grant_is_saved(string name, long gems)
    {
        game.Launch().FailSaves();
        game.Checkout(ProductIds.Prefix + name);
        game.Log.ExpectError("Auto-SaveError");
        Assert.Single(Store.Unfinished);
        game.Kill();
        game.FailSaves(false);

        // Offered again on the splash, and the game dies before it has a save to put it in.
        game.BeginLaunch();
        // The store is ready here while the save is not loaded yet. Closing the transaction at
        // this point would lose the purchase, as there is nowhere to keep the grant.
        game.RunUntil(() => StoreHandler.Instance.IsReady);
        Assert.False(Game.IsSaveLoaded);
        Assert.Single(Store.Unfinished);
        game.Kill();

        game.Launch();
        Assert.Equal(gems, Gems);
        Assert.Empty(Store.Unfinished);
        game.Kill();
        game.Launch();
        Assert.Equal(gems, Gems);
    }

    /// <summary>
    /// The grant is already in memory when the store offers the transaction again within the same
    /// session, so it has to be recognised and closed without paying another 100 gems.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_transaction_that_the_store_offers_again_is_granted_once(bool isSaveFailing)
    {
        var ledgerWrites = 0;
        game.Launch();
        if (isSaveFailing)
            game.FailSaves();
        else
            game.BeforeWriteStep = FailToClose;
        game.Checkout(gem1);
        game.Log.TakeErrors();
        Assert.Single(Store.Unfinished);

        game.BeforeWriteStep = null;
        StoreHandler.Instance.ReInit();
        game.Step();
        game.Run(2);
        Assert.Equal(100, Gems);
        Assert.Empty(Store.Unfinished);

        void FailToClose(EWriteStep step, string path)
        {
            // The order of the conditions matters: the counter may go up only for renames of the
            // ledger. The first one records the purchase and passes; from the second on, which is
            // the close, they fail.
            if (step == EWriteStep.Rename && Path.GetFileName(path) == LocalServices.LedgerFile && ++ledgerWrites > 1)
                throw new IOException("Disk full");
        }
    }

    /// <summary>
    /// The moments at which the game is killed, in the order of the purchase. The test brings about
    /// the first three by making the write of the save or of the close fail.
    /// </summary>
    public enum EDeath
    {
        BeforeTheSave,
        BeforeTheClose,
        /// <summary>
        /// Unlike BeforeTheClose, the game runs on for three seconds after the failure before it is
        /// killed.
        /// </summary>
        AfterAFailedClose,
        AfterTheClose,
    }

    /// <summary>
    /// Four deaths, three products and two store timings make 24 cases.
    /// </summary>
    public static TheoryData<EDeath, string, bool> Deaths =>
        Every(Enum.GetValues<EDeath>(), ["gem1", "starter1", "noads"], [false, true]);

    // The store offers again whatever it has not closed, before or after the save has loaded.
    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_purchase_is_granted_exactly_once_whenever_the_game_dies(EDeath death, string name, bool isStoreLate)
    {
        var (id, ledgerWrites) = (ProductIds.Prefix + name, 0);
        var failsClose = death is EDeath.BeforeTheClose or EDeath.AfterAFailedClose;
        game.Launch().BeforeWriteStep = (step, path) =>
        {
            // Compares the full path, so a write of the backup does not count as one of the save.
            var isSave = Path.GetFullPath(path) == game.SavePath;
            // The ledger's first rename records the purchase, and the second closes it.
            var isClose = Path.GetFileName(path) == LocalServices.LedgerFile && step == EWriteStep.Rename && ++ledgerWrites > 1;
            if ((death == EDeath.BeforeTheSave && isSave) || (failsClose && isClose))
                throw new IOException("No space left on device");
        };
        game.Checkout(id);
        if (death is EDeath.AfterAFailedClose or EDeath.AfterTheClose)
            game.Run(3);
        if (death == EDeath.BeforeTheSave)
            game.Log.ExpectError("Auto-SaveError");
        // Only a successful close may take the purchase off the store's list.
        Assert.Equal(death != EDeath.AfterTheClose, Store.Unfinished.Contains(id));
        game.Kill();
        game.BeforeWriteStep = null;
        _ = SavedPurchaseEntries(); // the save that the game died with holds strings only

        // Once the store has closed the transaction, the save names only what is owned, as it always has.
        LaunchAndConnect(isStoreLate);
        game.Run(2);
        AssertGrantedOnce(name);
        Assert.Empty(Store.Unfinished);
        // A gem pack is used up and leaves no entry behind. The starter pack and no-ads stay
        // owned, so their ids remain.
        Assert.Equal(name == "gem1" ? [] : [id], SavedPurchaseEntries());

        game.Kill();
        LaunchAndConnect(isStoreLate);
        AssertGrantedOnce(name);
    }

    /// <summary>
    /// The expected order is ledger, save, backup, ledger. If the second ledger write came earlier,
    /// a power cut could leave a closed purchase without a grant on the disk.
    /// </summary>
    [Fact]
    public void The_grant_is_flushed_to_the_save_and_its_backup_before_the_store_forgets_the_purchase()
    {
        game.Launch().Run(2);
        string[] files = [LocalServices.LedgerFile, Path.GetFileName(game.SavePath), Path.GetFileName(game.BackupPath)];
        List<string> flushed = [];
        bool? isBackupTheSaveAtTheClose = null;
        game.BeforeWriteStep = (step, path) =>
        {
            var name = Path.GetFileName(path);
            if (step == EWriteStep.FlushToDisk && files.Contains(name))
                flushed.Add(name);
            // A file is flushed before it is renamed, so at a count of two the close is written
            // but not yet in place. The first answer is kept, and if this moment does not come the
            // value stays null, which fails Assert.True.
            if (step == EWriteStep.Rename && name == files[0] && flushed.Count(file => file == name) == 2)
                isBackupTheSaveAtTheClose ??= File.ReadAllBytes(game.SavePath).SequenceEqual(File.ReadAllBytes(game.BackupPath));
        };
        game.Checkout(gem1);

        Assert.Equal([files[0], files[1], files[2], files[0]], flushed);
        Assert.True(isBackupTheSaveAtTheClose);
    }

    /// <summary>
    /// A grant that is only in the main save is not enough for closing. If that save is damaged,
    /// the backup lacks the grant, and the open transaction is what brings the 100 gems back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_stays_open_with_the_store_while_the_backup_can_not_be_written(bool isSaveDamagedMeanwhile)
    {
        game.Launch().Run(2);
        game.FailWrites(game.BackupPath);
        game.Checkout(gem1);
        game.Run(3);
        Assert.Single(Store.Unfinished);

        if (isSaveDamagedMeanwhile)
        {
            game.Kill();
            CutShort(game.SavePath);
            game.Launch();
            game.Log.TakeErrors();
        }

        game.FailWrites(game.BackupPath, false);
        game.Run(2);
        Assert.Equal(100, Gems);
        Assert.Empty(Store.Unfinished);
    }

    // A record is left by a game that ends between the store's close and the next save.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_records_of_closed_transactions_leave_the_save_once_the_store_has_answered(bool isStoreLate)
    {
        game.Launch();
        for (var purchase = 0; purchase < 3; purchase++)
        {
            // The long delay puts off the next save, so the kill leaves a file that still holds
            // the record of a transaction already closed.
            game.SaveDelay = 60;
            game.Checkout(gem1);
            Assert.Empty(Store.Unfinished);
            // One record and not two or three: the one left by the previous round has gone by now.
            Assert.Single(SavedPurchaseEntries());
            game.Kill();
            LaunchAndConnect(isStoreLate);
        }

        game.Run(2);
        Assert.Equal(300, Gems);
        Assert.Empty(SavedPurchaseEntries());
    }

    /// <summary>
    /// Names the file whose rename is stopped, in the order in which a purchase writes them.
    /// AfterAll stops none.
    /// </summary>
    public enum EKill
    {
        AtTheGrantsSave,
        AtItsBackup,
        AtTheClose,
        AtTheClosesCopy,
        AtTheNextSave,
        AfterAll,
    }

    public enum EDamaged
    {
        None,
        Save,
        Backup,
        Ledger,
        LedgerCopy,
    }

    /// <summary>
    /// Six kills, five kinds of damage and two products make 60 cases.
    /// </summary>
    public static TheoryData<EKill, EDamaged, string> Kills =>
        Every(Enum.GetValues<EKill>(), Enum.GetValues<EDamaged>(), ["gem1", "starter1"]);

    // Nothing reaches the disk from the kill on. A damaged file is cut short, which neither the saves nor the ledger can read.
    [Theory]
    [MemberData(nameof(Kills))]
    public void A_purchase_survives_a_kill_and_one_damaged_file_and_is_granted_once(EKill kill, EDamaged damaged, string name)
    {
        game.Launch().Run(2);
        var (save, backup) = (Path.GetFileName(game.SavePath), Path.GetFileName(game.BackupPath));
        var (ledger, ledgerCopy) = (LocalServices.LedgerFile, LocalServices.LedgerCopyFile);
        // The file and the number of its rename at which the game dies, counted from the start of
        // the purchase. For example, (ledger, 2) is the close, as the ledger's first rename
        // records the purchase. Counts start at 1, so the 0 of the last case is not reached.
        var (at, nth) = kill switch
        {
            EKill.AtTheGrantsSave => (save, 1),
            EKill.AtItsBackup => (backup, 1),
            EKill.AtTheClose => (ledger, 2),
            EKill.AtTheClosesCopy => (ledgerCopy, 2),
            EKill.AtTheNextSave => (save, 2),
            _ => ("", 0),
        };
        Dictionary<string, int> renames = [];
        var isDead = false;
        game.BeforeWriteStep = (step, path) =>
        {
            var file = Path.GetFileName(path);
            // Counting begins with the ledger's first rename, so a save that happens before it
            // does not shift the numbers.
            var isCounted = step == EWriteStep.Rename && (file == ledger || renames.ContainsKey(ledger));
            // The count goes up inside the condition, and the file is compared last, so that
            // renames of the other files are counted too. The hook runs before the step, so the
            // fatal rename itself does not happen.
            if (isCounted && (renames[file] = renames.GetValueOrDefault(file) + 1) == nth && file == at)
                isDead = true;
            if (isDead)
                throw new IOException("Killed");
        };
        game.Checkout(ProductIds.Prefix + name);
        game.Run(3);
        // Makes sure that the chosen moment did come within the three seconds, as the case would
        // otherwise prove nothing.
        Assert.Equal(kill != EKill.AfterAll, isDead);
        game.Kill();
        game.BeforeWriteStep = null;
        game.Log.TakeErrors();

        var target = damaged switch
        {
            EDamaged.Save => save,
            EDamaged.Backup => backup,
            EDamaged.Ledger => ledger,
            EDamaged.LedgerCopy => ledgerCopy,
            _ => null,
        };
        if (target is not null)
            CutShort(Path.Join(game.DataFolder, target));

        game.Launch().Run(2);
        game.Log.TakeErrors();
        AssertGrantedOnce(name);
        Assert.Empty(Store.Unfinished);
        game.Kill();
        game.Launch().Run(2);
        AssertGrantedOnce(name);
        // The records of transactions may stay in the save only until the store has closed them.
        Assert.DoesNotContain(SavedPurchaseEntries(), entry => entry.StartsWith("transaction:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_purchase_during_the_reload_of_a_prestige_waits_for_the_save()
    {
        game.Launch();
        StoreHandler.Instance.MakePurchase(gem1);
        game.Step();
        // The payment goes through just before the reload, so its grant has to wait until the save
        // is loaded. The 125 gems are 100 from the pack and 25 from the prestige.
        Store.Buy();
        game.BeginPrestige();
        game.RunUntilReady();

        Assert.Contains($"IAP-PH: Pending IAP added: {gem1}", game.Log.Messages);
        Assert.Equal((125, 1), (Gems, GameData.prestige.Level));
        Assert.Empty(Store.Unfinished);
    }

    [Fact]
    public void A_grant_that_a_reload_has_dropped_unsaved_is_made_again()
    {
        game.Launch().FailSaves();
        game.Checkout(gem1);
        game.Log.ExpectError("Auto-SaveError");
        // The reload starts while saves still fail. Were they allowed first, the grant could reach
        // the disk and there would be nothing to make again.
        Launcher.Instance.BeginLoad(null);
        game.FailSaves(false);
        game.RunUntilReady();

        Assert.Equal(100, Gems);
    }

    /// <summary>
    /// The edited save claims no-ads but lacks RateGame, and is rejected. The store fails to start
    /// at this launch, so it can not be its answer that removes the claim.
    /// </summary>
    [Fact]
    public void A_rejected_file_leaves_no_purchase_record_behind()
    {
        game.Launch().Run(2.5);
        game.Quit();
        game.EditSave(save =>
        {
            save["PurchaseHandler"] = new JsonArray(ProductIds.NoAds);
            save.Remove("RateGame");
        });
        game.Launch(FailOnce);

        game.Log.TakeErrors();
        Assert.False(PurchaseHandler.Instance.NoAdsPurchased);
        Assert.Empty(game.ReadSave()["PurchaseHandler"]!.AsArray());
    }

    [Fact]
    public void A_store_that_fails_to_start_is_tried_again_every_five_seconds()
    {
        // The same services are passed twice to queue two failures. With five seconds between
        // tries the third one falls at about 10 seconds: 9.9 is just short of it, and 0.4 more is
        // past it.
        game.BeginLaunch(services => Array.ForEach([services, services], FailOnce));
        List<bool> answers = [];
        StoreHandler.Instance.OnStoreInit.Subscribe(answers.Add);
        game.Run(9.9);
        // A purchase asked for before the store is ready must not leave the game waiting.
        StoreHandler.Instance.MakePurchase(gem1);
        Assert.False(StoreHandler.Instance.IsReady || StoreHandler.Instance.IsMakingPurchase);

        game.Run(0.4);
        Assert.Equal([false, false, false, true], answers);
        Assert.Equal(2, game.Log.ExpectError("ERROR! IAP Init Failed. AppNotKnown"));
        // The failure is logged for both tries but reported as an event once.
        Assert.Single(game.Recorded(LocalServices.SessionsFile), "iap_init_failed {}");
    }

    [Fact]
    public void The_shipped_catalogue_sells_every_product_with_a_cheaper_twin()
    {
        // Reads the packed catalogue directly, as the one the game gets here has its prices and
        // payouts replaced. A duplicate id fails in ToDictionary, a missing one at the lookup
        // below.
        var catalogue = ProductCatalog.Parse(File.ReadAllText(Path.Join(EngineHarness.PackedContent, Catalogue)));
        var products = catalogue.Products.ToDictionary(product => product.Id);
        var gemPacks = Enumerable.Range(1, ProductIds.GemPackCount).Select(ProductIds.GemPack);

        foreach (var id in gemPacks.Concat(StarterPack.All.Select(pack => pack.ProductId)).Append(ProductIds.NoAds))
        {
            var (regular, twin) = (products[id], products[ProductIds.Discounted(id)]);
            Assert.True(twin.Price < regular.Price);
            Assert.Equal(regular.Payouts, twin.Payouts);
            // The pattern asks for exactly one payout with a positive quantity. No-ads is the one
            // product that must not match it.
            Assert.Equal(id != ProductIds.NoAds, regular.Payouts is [{ Quantity: > 0 }]);
            Assert.Equal(ProductIds.IsGemPack(id), regular.Type == EProductType.Consumable);
            Assert.Equal(regular.Type, twin.Type);
        }
    }

    /// <summary>
    /// Gives products fixed payouts and a price of 3. The fraction in 100.9 shows that whole gems
    /// are paid, the 0 of gem3 leads to the fallback, and unlisted products get no payouts.
    /// </summary>
    private static void SetRoundNumbers(JsonObject catalogue)
    {
        Dictionary<string, double> payouts = new() { ["gem1"] = 100.9, ["gem3"] = 0, ["starter1"] = 500 };
        foreach (var product in catalogue["products"]!.AsArray().OfType<JsonObject>())
        {
            // The discount is stripped from the id first, so a twin gets the same payout as its
            // regular product.
            var name = ProductIds.Regular(Fields.Text(product["id"]))[ProductIds.Prefix.Length..];
            var isListed = payouts.TryGetValue(name, out var gems);
            product["payouts"] = isListed ? new JsonArray(new JsonObject { ["quantity"] = gems }) : null;
            product["price"] = 3;
        }
    }

    /// <summary>
    /// Builds a row for each combination of the three lists, with the last list changing fastest.
    /// </summary>
    private static TheoryData<TA, TB, TC> Every<TA, TB, TC>(TA[] these, TB[] those, TC[] others)
    {
        TheoryData<TA, TB, TC> rows = [];
        foreach (var (a, b, c) in these.SelectMany(a => those.SelectMany(b => others.Select(c => (a, b, c)))))
            rows.Add(a, b, c);
        return rows;
    }

    /// <summary>
    /// Keeps the first half of the file, rounded up to an odd number of bytes: of 1000 bytes, 500 |
    /// 1 = 501 remain. The file must not be empty, as at least one byte is taken.
    /// </summary>
    private static void CutShort(string path)
    {
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2 | 1)]);
    }

    /// <summary>
    /// Queues one failed start of the store. It fits as a launch script, and calling it twice
    /// queues two failures.
    /// </summary>
    private static void FailOnce(LocalServices services) =>
        services.Store.InitFailures.Enqueue(EInitializationFailureReason.AppNotKnown);

    /// <summary>
    /// Compares gems, technologies and no-ads together, so a double payment fails, and so does a
    /// grant that belongs to another product.
    /// </summary>
    private static void AssertGrantedOnce(string name)
    {
        var expected = name switch
        {
            "gem1" => (100L, 0, false),
            "starter1" => (500L, 5, false),
            _ => (0L, 0, true),
        };
        Assert.Equal(expected, (Gems, ActivePackTechs, PurchaseHandler.Instance.NoAdsPurchased));
    }

    // An older game reads these too, and it takes nothing but strings.
    private List<string> SavedPurchaseEntries() =>
        [.. game.ReadSave()["PurchaseHandler"]!.AsArray().Select(entry => entry!.GetValue<string>())];

    /// <summary>
    /// Expects the starter pack and no-ads together, with the gems given. The idle time of 14,400
    /// seconds, four hours, shows that the technologies also take effect.
    /// </summary>
    private static void AssertOwned(long gems)
    {
        Assert.Equal((gems, 5, true), (Gems, ActivePackTechs, PurchaseHandler.Instance.NoAdsPurchased));
        Assert.Equal(14_400, GameData.boostersPageManager.IdleTimeBoosted, tolerance: 1.0);
    }

    /// <summary>
    /// A late store fails its first start, so the save is loaded before the store reports its
    /// purchases; otherwise the store is ready by the end of the launch. The first assertion proves
    /// that the wanted order came about.
    /// </summary>
    private void LaunchAndConnect(bool isStoreLate)
    {
        game.Launch(isStoreLate ? FailOnce : null);
        Assert.Equal(!isStoreLate, StoreHandler.Instance.IsReady);
        game.RunUntil(() => StoreHandler.Instance.IsReady);
        if (isStoreLate)
            game.Log.ExpectError("IAP Init Failed");
    }
}
