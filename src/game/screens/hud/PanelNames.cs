namespace DeepDrill.Screens;

/// <summary>The names that the HUD knows its panels by. A panel's tab carries the same name.</summary>
public static class PanelNames
{
    public const string Mine = "MineCanvas";
    public const string Inventory = "InventoryCanvas";
    public const string Production = "ProductionCanvas";
    public const string TechTree = "TechTreeCanvas";
    public const string Boosters = "BoostersCanvas";
    public const string DailyReward = "BoosterCanvas";
    public const string Store = "StoreCanvas";
    public const string Statistics = "StatisticsCanvas";
    public const string Settings = "SettingsCanvas";
    public const string UserReport = "UserReportCanvas";

    /// <summary>The name of a panel's scene object, as in "MinePanel", which tells it from its tab.</summary>
    public static string ObjectName(string panelName) =>
        panelName == DailyReward ? "DailyRewardPanel" : panelName.Replace("Canvas", "Panel", StringComparison.Ordinal);
}
