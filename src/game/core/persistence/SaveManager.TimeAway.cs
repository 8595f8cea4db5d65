namespace DeepDrill.Core;

// Time away. The close-time stamp is the moment up to which the save on disk has been simulated, so it moves only with a
// save: however the game ends, the next start pays what is missing, and pays it once.
public sealed partial class SaveManager
{
    internal const string ppTimeKey = "closeTime";

    // When the running game went to the background, until that absence is handed to the catch-up.
    private DateTime? awaySince;

    public delegate void DelFloat2(float time, float maxTime);

    /// <summary>An absence is being paid: the seconds that count, and the allowance that is left for the next.</summary>
    public event DelFloat2? OnAddOfflineTime;

    public bool WentIntoBackgroundSinceLaunch { get; private set; }

    /// <summary>Simulates the time away, from one second up to the player's allowance.</summary>
    public void AddOfflineGameTime()
    {
        if (Game.Current is not { } game)
            return;

        var away = GetTimeSinceLastSave();
        Log.Info($"Time since last save (unclamped) = {Fields.Write(away)} seconds");
        if (away >= GameData.dailyReward.RetentionRewardOfflineSeconds)
            GameData.dailyReward.AddRetentionGems();

        var seconds = GetTimeSinceLastSaveClamped();
        GameData.boostersPageManager.ConsumeIdleTime();
        var maxTime = GameData.boostersPageManager.IdleTimeBoosted;
        awaySince = null;

        Log.Info($"ADDING OFFLINE GAME TIME: {Fields.Write(seconds)}");
        game.UpdateGameFrame(seconds);
        OnAddOfflineTime?.Invoke(seconds, maxTime);
    }

    protected override void OnBackground(bool inBackground)
    {
        Log.Info(inBackground.ToString());

        // A load that has yet to apply its save measures this absence along with the rest.
        if (!Game.IsSaveLoaded || Launcher.Instance.LoadError is not null)
            return;

        if (inBackground)
        {
            SaveOnLeaving();
            awaySince = Clock.Now;
            WentIntoBackgroundSinceLaunch = true;
            ScheduleNotifications();
            Launcher.Instance.DisableFirstLaunch();
        }
        else
        {
            AndroidNotificationHelper.ClearNotification();
            AddOfflineGameTime();
        }
    }

    protected override void OnQuit()
    {
        if (Game.IsSaveLoaded && Launcher.Instance.LoadError is null)
            SaveOnLeaving();
    }

    private static DateTime? ReadCloseTime() =>
        long.TryParse(Preferences.GetString(ppTimeKey), NumberStyles.Any, CultureInfo.InvariantCulture, out var ticks)
        && Fields.IsDate(ticks)
            ? new DateTime(ticks)
            : null;

    private static void ScheduleNotifications()
    {
        var (now, dailyReward) = (Clock.Now, GameData.dailyReward);
        AndroidNotificationHelper.SetIdleNotification(now.AddSeconds(GameData.boostersPageManager.IdleTimeBoosted));
        AndroidNotificationHelper.SetNextEveningNotification();
        AndroidNotificationHelper.SetRetentionRewardNotificaion(
            now.AddSeconds(dailyReward.RetentionRewardOfflineSeconds), dailyReward.RetentionRewardAmount);
    }

    // No frame may follow, and a bought time skip must not be cut short by that.
    private void SaveOnLeaving()
    {
        Game.Instance.FinishCatchUp();
        TrySave();
    }

    private void SetLastTimeDateNow()
    {
        var simulatedUntil = (awaySince ?? Clock.Now).AddSeconds(-(Game.Current?.CatchUpTimeLeft ?? 0));
        Preferences.SetString(ppTimeKey, Fields.Write(simulatedUntil));
        Preferences.Flush();
    }

    /// <summary>Seconds; negative when the clock was set back, and 0 without a usable stamp.</summary>
    private float GetTimeSinceLastSave()
    {
        var now = Clock.Now;
        return (float)(now - (awaySince ?? ReadCloseTime() ?? now)).TotalSeconds;
    }

    private float GetTimeSinceLastSaveClamped() =>
        Math.Max(1, Math.Min(GetTimeSinceLastSave(), GameData.boostersPageManager.IdleTimeBoosted));
}
