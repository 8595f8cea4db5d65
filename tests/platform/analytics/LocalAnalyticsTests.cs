/*
 * Checks what the local analytics write to their files: which crashes are recorded, and how large
 * the files may grow. Both tests start the event analytics through CheckDependencies and one
 * frame, then read the files back as lines of JSON.
 */
using System.Text.Json.Nodes;

namespace DeepDrill.Tests;

public sealed class LocalAnalyticsTests : LocalServicesTest
{
    [Fact]
    public void Crashes_are_recorded_only_while_collected_and_a_repeating_one_once()
    {
        Crash("before the start");
        StartEventAnalytics();
        Crash("recorded");
        Crash("recorded");
        Services.EventAnalytics.CollectsCrashes = false;
        Crash("switched off");

        // Of the four crashes only one line remains: the first came too early, the third repeats
        // the second, and the last came after collecting was switched off.
        var line = Assert.Single(File.ReadAllLines(Files.DataPath(LocalServices.CrashesFile)));
        Assert.Contains("recorded", (string?)JsonNode.Parse(line)!["values"]!["details"]);
    }

    [Fact]
    public void The_files_stay_bounded_and_keep_the_newest_events()
    {
        StartEventAnalytics();
        // These events carry two million characters of text, so the limit of 600,000 bytes holds
        // only if old ones are dropped.
        for (long i = 1; i <= 2000; i++)
            Services.EventAnalytics.LogEvent("filler", new("count", i), new("text", new string('x', 1000)));

        Assert.InRange(new DirectoryInfo(Files.DataFolder).GetFiles().Sum(file => file.Length), 1, 600_000);
        var last = JsonNode.Parse(File.ReadLines(Files.DataPath(LocalServices.EventsFile)).Last())!;
        Assert.Equal(2000, (long)last["values"]!["count"]!);
    }

    private void StartEventAnalytics()
    {
        Services.EventAnalytics.CheckDependencies(_ => { });
        Engine.Step();
    }

    private void Crash(string message)
    {
        Log.Error(new InvalidOperationException(message));
        // Announces the logged error to the test engine as an intended one.
        Engine.Log.ExpectError(message);
    }
}
