namespace DeepDrill.Autoplay;

/// <summary>Brings the refineries and crafters in line with a plan.</summary>
internal static class Workshop
{
    /// <summary>A cycle further along than this is left to finish.</summary>
    private const float WorthFinishing = 0.2f;

    /// <summary>Changes at most one slot, and tells whether it did.</summary>
    public static bool ChangeOneSlot(ProductionPlan plan, bool interrupt) =>
        ChangeOneSlot(GameData.refineryManager, plan, interrupt) || ChangeOneSlot(GameData.crafterManager, plan, interrupt);

    private static bool ChangeOneSlot(ActiveItemsManager runner, ProductionPlan plan, bool interrupt)
    {
        var waiting = plan.Jobs.Where(job => ProductionPlan.RunnerOf(job) == runner).ToList();
        var unplanned = runner.ActiveItems.Where(entry => !waiting.Remove(entry.ItemRef)).ToList();
        var stopped = unplanned.Find(entry => interrupt || !entry.ConsumedReq || entry.ProgressPercent < WorthFinishing);
        if (stopped is not null)
            runner.Remove(stopped);
        if (waiting.Count == 0 || !runner.CanAddNewItem())
            return stopped is not null;
        runner.Add(waiting[0], false);
        return true;
    }
}
