namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>The desktop's notification service.</summary>
public interface INotificationDisplay
{
    /// <returns>What withdraws the notification.</returns>
    Action Show(LocalNotification notification);
}
