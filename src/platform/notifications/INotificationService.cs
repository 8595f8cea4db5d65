namespace DeepDrill.Platform;

/// <summary>Reminders that the device shows while the game is away.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification, in place of any other with the same id.</summary>
    void Send(int id, string channelId, Notification notification);

    ENotificationStatus GetStatus(int id);

    void Cancel(int id);
}

/// <summary>A group of notifications that the player can silence together.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, ENotificationImportance Importance);

/// <summary>One reminder, due at a local time.</summary>
public sealed record Notification(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime);

public enum ENotificationImportance
{
    Low = 2,
    Default = 3,
    High = 4,
}

public enum ENotificationStatus
{
    Unavailable,
    Unknown,
    Scheduled,
    Delivered,
}
