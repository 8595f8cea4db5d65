/*
 * Checks that Preferences keeps values from one engine run to the next, and what it reads when its
 * file, the copy or the disk fails. Changes reach the disk at a frame step or at Quit but not
 * through Shutdown alone, so a test steps or quits before it starts the engine again on the same
 * data folder.
 */
using System.Text;

namespace DeepDrill.Tests;

public sealed class PreferencesTests : CoreTest
{
    [Fact]
    public void Values_survive_a_kill_after_their_frame()
    {
        Preferences.SetString("name", "Zoë \"7\"");
        Preferences.SetInt("count", -3);
        Preferences.SetFloat("volume", 0.35f);
        Harness.Step();

        Restart();

        Assert.Equal("Zoë \"7\"", Preferences.GetString("name"));
        Assert.Equal((-3, 0.35f), (Preferences.GetInt("count"), Preferences.GetFloat("volume")));
        Assert.False(Preferences.HasKey("never set"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{"count":1,"na""")]
    [InlineData("""{"count":1,"count":2}""")]
    [InlineData("""{"count":1,"\ud800":2}""")]
    [InlineData("""{"count":1,"name":"\ud800"}""")]
    public void A_damaged_file_is_logged_and_replaced_with_the_next_change(string damaged)
    {
        RestartOn(damaged);

        Harness.Log.ExpectError("preferences.json is damaged");
        // Several of the texts still show a count of 1, so the fallback 9 proves that no part of a
        // damaged file is used.
        Assert.Equal((9, ""), (Preferences.GetInt("count", 9), Preferences.GetString("name")));
        Assert.True(Preferences.WereLost);
        Preferences.SetInt("count", 4);
        Harness.Step();
        Restart();
        Assert.Equal(4, Preferences.GetInt("count"));
        Assert.False(Preferences.WereLost);
    }

    /// <summary>Null takes the file away.</summary>
    [Theory]
    [InlineData(null, null, 9, false)]
    [InlineData("", "good", 2, false)]
    [InlineData("""{"count":1,"na""", "good", 2, false)]
    [InlineData(null, "good", 2, false)]
    [InlineData("", "", 9, true)]
    [InlineData("[1]", null, 9, true)]
    public void A_damaged_file_gives_way_to_its_copy_and_else_to_defaults_that_are_known_to_be_lost(
        string? file, string? copy, int count, bool wereLost)
    {
        // The two steps write 1 and then 2. Rows with a good copy expect 2, so the copy has to
        // hold the latest value and not the one before it.
        for (var i = 1; i <= 2; i++)
        {
            Preferences.SetInt("count", i);
            Harness.Step();
        }

        Runtime.Shutdown();
        // The files change while no engine runs, so the next start meets them only in their
        // spoiled state.
        Spoil(Preferences.FileName, file);
        if (copy != "good")
            Spoil(Preferences.CopyFileName, copy);
        Harness.StartEngine();

        // With both files gone there was nothing to lose, so WereLost stays false, as on a first
        // run. It is true only when a file is damaged and no good copy makes up for it.
        Assert.Equal((count, wereLost), (Preferences.GetInt("count", 9), Preferences.WereLost));
        Harness.Log.TakeErrors();
    }

    [Fact]
    public void A_value_of_the_wrong_kind_reads_as_the_fallback()
    {
        // 1e99 is valid JSON but too large for an int or a float, so it must give the fallback
        // just like text, a list or null.
        RestartOn("""{"text":"7","huge":1e99,"list":[1],"none":null}""");

        Assert.All(["text", "huge", "list", "none"], key =>
            Assert.Equal((9, 9f), (Preferences.GetInt(key, 9), Preferences.GetFloat(key, 9))));
        Assert.Equal("fallback", Preferences.GetString("huge", "fallback"));
    }

    [Fact]
    public void A_failing_disk_is_logged_once_and_the_change_is_written_when_it_recovers()
    {
        Harness.BeforeWriteStep = (_, _) => throw new IOException("disk full");
        for (var i = 1; i <= 3; i++)
        {
            Preferences.SetInt("count", i);
            Harness.Step();
        }

        Assert.Equal(1, Harness.Log.ExpectError("disk full"));
        Harness.BeforeWriteStep = null;
        // The three failed frames left the change pending. Quit writes it now that the hook is
        // gone, and the 3 read back is the latest value.
        Runtime.Quit();
        Harness.StartEngine();
        Assert.Equal(3, Preferences.GetInt("count"));
    }

    private void Spoil(string name, string? text)
    {
        var path = Path.Join(Harness.DataFolder, name);
        if (text is null)
            File.Delete(path);
        else
            File.WriteAllText(path, text);
    }

    private void RestartOn(string text)
    {
        File.WriteAllBytes(Files.DataPath(Preferences.FileName), Encoding.UTF8.GetBytes(text));
        Restart();
    }

    private void Restart()
    {
        Runtime.Shutdown();
        Harness.StartEngine();
    }
}
