/*
 * Loads the game on progression data with one JSON member changed and checks whether the launch
 * fails or goes through. Both theories get their game from Create, which patches a single data
 * file of the fixture before anything is launched. The failing cases then read the text that
 * LaunchToError returns, and the passing ones launch twice and look for logged errors. Since one
 * member differs per case, an error can be traced to that member.
 */
namespace DeepDrill.Tests;

public sealed class ProgressionDataTests
{
    /// <summary>
    /// The third value is raw JSON, so a string carries its own quotes: "\"NaN\"" is the text NaN,
    /// while "5" is a number. A null takes the member out. The fourth value is only a fragment of
    /// the error, so the rest of the wording may change freely.
    /// </summary>
    [Theory]
    [InlineData("Techs", "x", """{"type":"mining_rate"}""", "Failed to parse item x")]
    [InlineData("Techs", "x", """{"type":"luck","value":1}""", "Loaded tech: x: Does not have a valid type: luck")]
    [InlineData("Techs", "mining_rate_2/cost_items", """["coal"]""", "Failed to parse item mining_rate_2")]
    [InlineData("Techs", "mining_rate_2/cost_items", """["coal,-1"]""", "Failed to parse item mining_rate_2")]
    [InlineData("Techs", "mining_rate_2/cost_items", """["gold,1"]""", "Failed to parse item mining_rate_2")]
    [InlineData("Techs", "mining_rate_2/cost_items", "5", "Failed to parse item mining_rate_2")]
    [InlineData("MinePlugins", "ore_express/rarity_offset", null, "Failed to parse item=ore_express")]
    [InlineData("Prestige", "valueIncrExp", "\"NaN\"", "failed to parse float keyValueIncrExp")]
    [InlineData("Prestige", "valueIncrBase", "0", "valueIncrBase and valueIncrExp")]
    [InlineData("PlayerLevels", "level_req", null, "Failed to find key level_req")]
    [InlineData("PlayerLevels", "level_req", """["collect_currency,-5"]""", "failed to parse level_item: collect_currency")]
    [InlineData("PlayerLevels", "level_req", """["net_worth,1000.5"]""", "failed to parse level_item: net_worth")]
    [InlineData("PlayerLevels", "level_req", """["collect_item,coal"]""", "failed to parse level_item: collect_item")]
    [InlineData("PlayerLevels", "level_req", """["collect_item,gold,1"]""", "failed to parse level_item: collect_item")]
    [InlineData("PlayerLevels", "level_req", """["crafter_total,two"]""", "failed to parse level_item: crafter_total")]
    [InlineData("Boosters", "boost_manf", "\"1,2\"", "ERROR! Boosters: Load: Bad item count: 1,2")]
    [InlineData("Boosters", "boost_mine", "\"1,2,x\"", "ERROR Boosters: Load: Failed to parse float [x] in (2)boost_mine")]
    [InlineData("Boosters", "incr_idle_time", "\"1,-2,3,4\"", "Failed to parse float [-2] in (1)incr_idle_time")]
    [InlineData("Boosters", "moneyConvert", null, "key not found: moneyConvert")]
    [InlineData("Boosters", "moneyConvert", "\"0.1,x\"", "Failed to parse BigInt [x] in (1)moneyConvert")]
    [InlineData("Boosters", "skip_2", "\"Infinity,5\"", "failed to load SkipItem skip_2")]
    [InlineData("DailyReward", "rewardLocalTime", "\"9\"", "failed to set rewardDateTimeString=9")]
    [InlineData("DailyReward", "rewardLocalTime", "\"99999999:00\"", "failed to set rewardDateTimeString")]
    [InlineData("DailyReward", "rewards/plugin_2", "\"2,-1\"", "failed to LoadReward keyPlugin2")]
    [InlineData("DailyReward", "rewards/baseItem", null, "failed to LoadReward keyBaseItem")]
    [InlineData("DailyReward", "retentionRewardOfflineDays", "99999", "KeyRetentionRewardOfflineDays")]
    public void A_bad_value_fails_the_load_with_its_file_and_key(string file, string path, string? json, string expected)
    {
        using var game = Create(file, path, json);

        var error = game.LaunchToError();

        Assert.Contains(expected, error);
        Assert.Contains($"Data/{file}.json", error);
    }

    /// <summary>
    /// These mark the edge of what is refused above: "25:90" passes as a local time although "9"
    /// and "99999999:00" do not, and moneyConvert may be a bare number with no second part.
    /// </summary>
    [Theory]
    [InlineData("Techs", "tech_template", "[]")]
    [InlineData("Techs", "mining_rate_1/cost_reg", "\"free\"")]
    [InlineData("PlayerLevels", "level_req", "[]")]
    [InlineData("Boosters", "moneyConvert", "0.1")]
    [InlineData("DailyReward", "rewardLocalTime", "\"25:90\"")]
    public void What_the_formats_allow_loads_without_an_error(string file, string path, string json)
    {
        // The relaunch reads the same data again on top of what the first session saved, so a
        // value that loads only into a new game would show up here.
        using var game = Create(file, path, json).Launch();

        game.Relaunch();

        Assert.Empty(game.Log.TakeErrors());
    }

    /// <summary>The fixture with one member, "key" or "key/key", replaced; null removes it.</summary>
    private static GameHarness Create(string file, string path, string? json) =>
        Fixture.Create().WithJson($"Data/{file}.json", root =>
        {
            // "mining_rate_2/cost_items" changes cost_items inside mining_rate_2, while
            // "level_req" changes the root itself. Only the first and last keys are used, so a
            // path of three keys would write to the wrong place, and a missing parent throws.
            var keys = path.Split('/');
            var parent = keys.Length > 1 ? root[keys[0]]!.AsObject() : root;
            // A C# null removes the member, whereas the text "null" would keep it with a JSON null
            // as its value.
            if (json is null)
                parent.Remove(keys[^1]);
            else
                parent[keys[^1]] = JsonNode.Parse(json);
        });
}
