namespace DeepDrill.Platform;

/// <summary>Keeps each notification's schedule and status for the run, and shows nothing.</summary>
public sealed class LocalNotifications : INotificationService
{
    private readonly HashSet<string> channelIds = [];
    private readonly Dictionary<int, Notification> notifications = [];

    /// <summary>What was sent and not cancelled, by id.</summary>
    public IReadOnlyDictionary<int, Notification> Sent => notifications;

    public void RegisterChannel(NotificationChannel channel) => channelIds.Add(channel.Id);

    public void Send(int id, string channelId, Notification notification)
    {
        if (channelIds.Contains(channelId))
            notifications[id] = notification;
        else
            Log.Error($"ERROR! Notifications: the channel {channelId} is not registered");
    }

    public ENotificationStatus GetStatus(int id) => notifications.GetValueOrDefault(id) switch
    {
        null => ENotificationStatus.Unknown,
        var sent when sent.FireTime > Clock.Now => ENotificationStatus.Scheduled,
        _ => ENotificationStatus.Delivered,
    };

    public void Cancel(int id) => notifications.Remove(id);
}
