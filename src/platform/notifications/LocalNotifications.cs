/*
 * Holds the schedule in a dictionary by id, loaded from the file on construction and written back
 * whole after a Send or a Cancel that changes it. Nothing fires at the due time: GetStatus
 * compares FireTime with the clock when asked. Channels live only in memory, so they have to be
 * registered in each run before Send.
 */
namespace DeepDrill.Platform;

/// <summary>Keeps each notification's schedule in a file, tells its status from the clock, and shows nothing.</summary>
public sealed class LocalNotifications : INotificationService
{
    private readonly HashSet<string> channelIds = [];
    private readonly LocalJsonFile<Dictionary<int, Notification>> file;
    private readonly Dictionary<int, Notification> notifications;

    public LocalNotifications(string path)
    {
        file = new(path, PlatformJson.Default.DictionaryInt32Notification);
        // Whether the read succeeded is not checked: a null result starts an empty schedule.
        file.TryRead(out var stored);
        notifications = stored ?? [];
    }

    /// <summary>What was sent and not cancelled, by id.</summary>
    public IReadOnlyDictionary<int, Notification> Sent => notifications;

    public void RegisterChannel(NotificationChannel channel) => channelIds.Add(channel.Id);

    public void Send(int id, string channelId, Notification notification)
    {
        if (!channelIds.Contains(channelId))
        {
            Log.Error($"ERROR! Notifications: the channel {channelId} is not registered");
            return;
        }

        notifications[id] = notification;
        file.TryWrite(notifications);
    }

    /// <summary>
    /// A notification due exactly now counts as Delivered, and a cancelled id is Unknown again.
    /// </summary>
    public ENotificationStatus GetStatus(int id) => notifications.GetValueOrDefault(id) switch
    {
        null => ENotificationStatus.Unknown,
        var sent when sent.FireTime > Clock.Now => ENotificationStatus.Scheduled,
        _ => ENotificationStatus.Delivered,
    };

    public void Cancel(int id)
    {
        if (notifications.Remove(id))
            file.TryWrite(notifications);
    }
}
