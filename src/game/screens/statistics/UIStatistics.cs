/*
 * Has the model work out the statistics and writes them to the labels as text. OnStart subscribes
 * to the launcher's load notice, and until that reports a loaded game OnOpen leaves the labels as
 * they are. RefreshValues does the work and can also be called directly, but it needs the game
 * data to be there, as it does not test for it.
 */
namespace DeepDrill.Screens;

/// <summary>The statistics panel. Its figures are worked out once, at each opening.</summary>
public sealed class UIStatistics : Component
{
    private const string FallbackCulture = "es-ES";

    internal Label gameStartDate = null!;
    internal Label gameTime = null!;
    internal Label minesCount = null!;
    internal Label netWorth = null!;
    internal Label totalRevenue = null!;
    internal Label totalSpends = null!;
    internal Label valueBaseItems = null!;
    internal Label valueRefinedItems = null!;
    internal Label valueCraftedItems = null!;

    private bool isInitialized;

    public void OnOpen()
    {
        if (isInitialized)
            RefreshValues();
    }

    public void RefreshValues()
    {
        var (statistics, mines) = (GameData.statistics, GameData.mineManager);
        // Comes before the figures are read, so that the labels show this opening's results.
        statistics.CalculateAll();
        gameStartDate.Text = StartDateText(statistics.StartDate);
        // GameTime is in seconds: 5400 becomes a span of one and a half hours.
        gameTime.Text = DateFormat.FormatLong(TimeSpan.FromSeconds(statistics.GameTime));
        minesCount.Text = $"{mines.GetActiveMineCount().Digits()}/{mines.Data.Count.Digits()}";
        netWorth.Text = statistics.NetWorth.ToStringShort();
        totalRevenue.Text = statistics.TotalRevenue.ToStringShort();
        totalSpends.Text = statistics.Expenditure.ToStringShort();
        valueBaseItems.Text = statistics.BaseItemsValue.ToStringShort();
        valueRefinedItems.Text = statistics.RefinedItemsValue.ToStringShort();
        valueCraftedItems.Text = statistics.CraftedItemsValue.ToStringShort();
    }

    public void OnCloseClicked() => HUD.Instance.CloseActivePanel();

    /// <summary>
    /// Follows the notice both ways: a false one stops OnOpen from refreshing until the next load.
    /// </summary>
    protected override void OnStart() => Launcher.Instance.OnGameLoaded.Subscribe(loaded => isInitialized = loaded);

    private static string StartDateText(DateTime date)
    {
        try
        {
            // The culture's own calendar formats the date and throws if it is out of range. The Um
            // Al Qura calendar of ar-SA, for one, begins in 1900.
            return $"Empire created on {date.ToString("D", CultureInfo.CurrentCulture)}";
        }
        catch (ArgumentOutOfRangeException error)
        {
            // Some cultures' calendars cover only a span of years.
            Log.Error($"ERROR! {error.Message}");
            // This culture uses the Gregorian calendar, which covers the full range of DateTime,
            // so the second attempt does not fail the same way.
            return date.ToString("D", CultureInfo.GetCultureInfo(FallbackCulture));
        }
    }
}
