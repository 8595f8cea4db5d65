/*
 * Checks the reminders that are scheduled when the game is minimised: their keys, texts and times,
 * and how they are cleared. One test returns to the same process, the other kills it and starts
 * again.
 */
namespace DeepDrill.Tests;

public sealed class NotificationTests
{
    [Fact]
    public void Three_reminders_are_scheduled_on_leaving_and_cleared_on_return()
    {
        using var game = Fixture.Launch();
        var (notifications, daily) = (game.Services.Notifications, GameData.dailyReward);
        // From 23:30 the workers' reminder falls due at 01:30 and the daily one at 19:00 the next
        // day. Three hours on, at 02:30, only the first of these two has been delivered.
        var now = game.Time.Now = new DateTime(2030, 3, 12, 23, 30, 0);
        var retentionDate = now.AddSeconds(daily.RetentionRewardOfflineSeconds);
        game.Minimise();

        Assert.Equal(
            [
                (1234, "Your workers have stopped working!", now.AddHours(2)),
                (2000, "You have a daily reward!", now.AddHours(19.5)),
                (3000, $"Claim {daily.RetentionRewardAmount} gems! Come back now!", retentionDate),
            ],
            notifications.Sent.Select(sent => (sent.Key, sent.Value.Text, sent.Value.FireTime)));

        game.Time.Advance(TimeSpan.FromHours(3));
        Assert.Equal(ENotificationStatus.Delivered, notifications.GetStatus(1234));
        Assert.Equal(ENotificationStatus.Scheduled, notifications.GetStatus(2000));

        game.Restore();
        Assert.Empty(notifications.Sent);
    }

    [Fact]
    public void Reminders_outlast_the_process_until_the_next_start_clears_them()
    {
        using var game = Fixture.Launch();
        game.Minimise();
        var sent = game.Services.Notifications.Sent.ToList();
        game.Kill();

        // The callback sees the services before this start clears them, so the clearing shows only
        // in the launch after it.
        game.Launch(services => Assert.Equal(sent, services.Notifications.Sent));
        game.Kill();
        game.Launch(services => Assert.Empty(services.Notifications.Sent));
    }
}
