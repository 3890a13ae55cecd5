/*
 * Passes notifications to the platform's notification center, turning a delay into a due time. The
 * constructor registers the channel, so it is known before anything is scheduled on it.
 */
using System.Globalization;

namespace Nimbrasoft.Quorvel.App.Core.MobileNotifications;

/// <summary>The game's local notifications, all on one channel.</summary>
public sealed class MobileNotificationManager
{
    private static readonly NotificationChannel Channel =
        new("androidchannel_id", "Reward Notifications", "Quorvel Reward Notifications", Importance: 3);

    private readonly INotificationCenter _center = World.Current.Platform.Notifications;

    public MobileNotificationManager() => _center.RegisterChannel(Channel);

    /// <returns>The identifier for <see cref="CancelNotification"/>.</returns>
    public string ScheduleNotification(MobileNotification notification)
    {
        // At 12:00 a FireTime of 17 minutes gives 12:17 by the game's clock.
        var dueTime = World.Current.Clock.GetUtcNow() + notification.FireTime;
        var id = _center.Schedule(new LocalNotification(
            Channel.Id, notification.Title, notification.Text, dueTime, "icon_0", notification.LargeIcon, "TestGroup"));
        return id.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Expects the text that ScheduleNotification returned; text that is not a number throws a
    /// FormatException.
    /// </summary>
    public void CancelNotification(string id) => _center.Cancel(int.Parse(id, CultureInfo.InvariantCulture));

    public void CancelAllNotifications() => _center.CancelAll();
}
