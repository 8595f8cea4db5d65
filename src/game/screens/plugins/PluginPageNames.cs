namespace DeepDrill.Screens;

/// <summary>The names of the plugin pages in the mine panel's switcher, and in analytics.</summary>
public static class PluginPageNames
{
    public const string Inventory = "PluginList";
    public const string Merge = "PluginUpgrade";
    public const string Shop = "PluginShop";
}
