namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>Local notifications.</summary>
public interface INotificationCenter
{
    void RegisterChannel(NotificationChannel channel);

    /// <returns>The identifier by which the notification can be cancelled.</returns>
    int Schedule(LocalNotification notification);

    void Cancel(int id);

    /// <summary>Cancels what is scheduled and withdraws what is shown.</summary>
    void CancelAll();
}
