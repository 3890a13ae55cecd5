/*
 * Records channels and scheduled notifications in public collections for a test to inspect.
 * Identifiers count up from 1 and are not reused after a cancellation; cancelling an unknown one
 * does nothing.
 */
namespace Nimbrasoft.Quorvel.Engine.Testing;

public sealed class TestNotificationCenter : INotificationCenter
{
    private int _lastId;

    public List<NotificationChannel> Channels { get; } = [];

    public Dictionary<int, LocalNotification> Scheduled { get; } = [];

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

    public int Schedule(LocalNotification notification)
    {
        Scheduled[++_lastId] = notification;
        return _lastId;
    }

    public void Cancel(int id) => Scheduled.Remove(id);

    public void CancelAll() => Scheduled.Clear();
}
