/*
 * Schedules and withdraws the game's reminders through the platform's notification service. Init
 * registers the channel that Send names, so it comes first; ClearNotification withdraws all three
 * reminders by their ids.
 */
namespace DeepDrill.Services;

/// <summary>The three reminders that are scheduled while the game is in the background.</summary>
public static class AndroidNotificationHelper
{
    private const string ChannelId = "main_channel";
    /// <summary>
    /// The ids are how ClearNotification finds a reminder again, so changing one would strand
    /// reminders that are already scheduled.
    /// </summary>
    private const int IdleId = 1234;
    private const int DailyRewardId = 2000;
    private const int RetentionId = 3000;
    private const int EveningHour = 19;

    private static INotificationService Service => PlatformServices.Current.Notifications;

    public static void Init() => Service.RegisterChannel(
        new NotificationChannel(ChannelId, "Default Channel", "Generic notifications", ENotificationImportance.Default));

    public static void SetIdleNotification(DateTime date) => Send(IdleId, "Your workers have stopped working!", date);

    /// <summary>
    /// Counts from today's midnight, so the call always aims at tomorrow: at 10:00 or at 23:00 on
    /// the 5th, it gives 19:00 on the 6th.
    /// </summary>
    public static void SetNextEveningNotification() =>
        Send(DailyRewardId, "You have a daily reward!", Clock.Now.Date.AddDays(1).AddHours(EveningHour));

    public static void SetRetentionRewardNotificaion(DateTime date, int rewardCount) =>
        Send(RetentionId, $"Claim {rewardCount} gems! Come back now!", date);

    public static void ClearNotification()
    {
        CheckAndCancelNotificaion(IdleId);
        CheckAndCancelNotificaion(DailyRewardId);
        CheckAndCancelNotificaion(RetentionId);
    }

    private static void Send(int id, string text, DateTime fireTime) =>
        Service.Send(id, ChannelId, new Notification("Hey Boss", text, "logo_small", "logo_large", fireTime));

    private static void CheckAndCancelNotificaion(int id)
    {
        // Delivered reminders are included, so that one already shown is withdrawn too.
        if (Service.GetStatus(id) is ENotificationStatus.Scheduled or ENotificationStatus.Delivered)
            Service.Cancel(id);
    }
}
