/*
 * Turns a product id into gems, techs or the no-ads state. ProcessSuccessfulPurchase serves both
 * new purchases and Restore, and fromSave tells them apart: techs and the no-ads state are applied
 * each time, gems only when it is false. When the store names no positive payout, a fixed amount
 * is paid instead, so that a paid product still yields gems.
 */
namespace DeepDrill.Progression;

// What each product gives.
public sealed partial class PurchaseHandler
{
    private const long FailSafeGems = 3000;

    public void SetStarterPack1(string prodId, bool fromSave) => ApplyStarterPack(prodId, fromSave, StarterPack.All[0]);

    public void SetStarterPack2(string prodId, bool fromSave) => ApplyStarterPack(prodId, fromSave, StarterPack.All[1]);

    public void SetStarterPack3(string prodId, bool fromSave) => ApplyStarterPack(prodId, fromSave, StarterPack.All[2]);

    /// <param name="fromSave">The product was granted before, so only its lasting effects are applied again.</param>
    private void ProcessSuccessfulPurchase(string id, bool fromSave)
    {
        if (!fromSave && ProductIds.IsGemPack(id))
        {
            HandleGemPayout(id, GetBackupGemPackAmount(id));
        }
        else if (StarterPack.Find(id) is { } pack)
        {
            ApplyStarterPack(id, fromSave, pack);
        }
        else if (ProductIds.Regular(id) == ProductIds.NoAds)
        {
            SetNoAds();
        }
        else
        {
            // An id that no branch knows is logged, and a new purchase of it still pays 3000 gems.
            // The callbacks below fire for it too.
            LogFailure(id, "Unhandled Id");
            if (!fromSave)
                AddGemsForFailSafe(FailSafeGems);
        }

        onPurchaseProcessed.FireCallbacks(id);
        // Only the product last requested from the store is reported, which leaves out restored
        // products and purchases that finish without being that request.
        if (!fromSave && id == StoreHandler.Instance.LastPurchaseRequest)
            ReportPurchase(id);
        Log.Info($"IAP-PH: Processing Purchase Finished for id[{id}]. FromSave? {fromSave}");
    }

    private static void ApplyStarterPack(string prodId, bool fromSave, StarterPack pack)
    {
        for (var index = 0; index < pack.TechIds.Count; index++)
        {
            // A missing tech is logged and skipped, so the pack's other techs and its gems are
            // still granted.
            if (GameData.techTree.GetTech(pack.TechIds[index]) is { } tech)
                tech.Activate();
            else
                LogFailure(prodId, $"Null Tech at techIndex: {index}");
        }

        if (!fromSave)
            HandleGemPayout(prodId, pack.FallbackGems);
    }

    /// <summary>
    /// Restore calls this before it applies the owned products again, so a pack that is no longer
    /// on record loses its techs.
    /// </summary>
    private static void RemoveAllIAPTechs()
    {
        foreach (var techId in StarterPack.All.SelectMany(pack => pack.TechIds))
            GameData.techTree.GetTech(techId)?.Reset(true);
    }

    private void SetNoAds()
    {
        // OnInitVerifiedNCIAP clears this flag before restoring, so it comes back only if the
        // product is still owned.
        NoAdsPurchased = true;
        GameData.boostersPageManager.SetIdleTimeMax();
    }

    private static void HandleGemPayout(string id, long fallbackGems)
    {
        // A product that is not listed and one with a payout of zero or less both end in the
        // fallback; isListed only chooses the logged reason.
        var isListed = StoreHandler.Instance.GetPayout(id, out var payout);
        if (payout > 0)
        {
            AddGems(payout, id);
            return;
        }

        LogFailure(id, isListed ? $"{payout} quantity" : "Null Payout");
        AddGemsForFailSafe(fallbackGems);
    }

    /// <summary>
    /// Strips the id down to the pack's number: GemPack(3) with the discount suffix becomes "3" and
    /// gives 900, the same as its regular twin. Anything but 1 to 6 gives 3000.
    /// </summary>
    private static long GetBackupGemPackAmount(string id) =>
        id.Replace(ProductIds.GemPrefix, "").Replace(ProductIds.DiscountSuffix, "").Replace(" ", "") switch
        {
            "1" => 200,
            "2" => 400,
            "3" => 900,
            "4" => 2000,
            "5" => 3400,
            "6" => 7200,
            _ => FailSafeGems,
        };

    private static void AddGemsForFailSafe(long amount)
    {
        Log.Info($"IAP-PH: IAP_ERROR_FAILSAFE: Adding {amount} gems");
        AddGems(amount, "iap_failure");
    }

    private static void AddGems(long amount, string reason) => GameData.transactionManager.AddPremiumCurrency(amount, reason);

    private static void ReportPurchase(string id)
    {
        Analytics.PurchaseProcessed(id);
        // Without the store's product there is no price or currency to send, so only the plain
        // event above goes out.
        if (StoreHandler.Instance.GetProduct(id) is not { } product)
            return;

        Analytics.PurchaseProcessedDetailed(
            id, id, 1, (double)product.LocalizedPrice, product.IsoCurrencyCode, product.TransactionId);
    }

    private static void LogFailure(string id, string reason) =>
        Log.Error($"ERROR! IAP-PH! FAILED TO HANDLE PURCHASE WITH ID [{id}] {reason}");
}
