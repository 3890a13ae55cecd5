namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>Keeps notifications until they are due. A desktop has no channels, and nothing is shown once the game has ended.</summary>
public sealed class NotificationSchedule(TimeProvider clock, INotificationDisplay display) : INotificationCenter
{
    private readonly List<(int Id, LocalNotification Notification)> _waiting = [];
    private Action? _withdrawShown;
    private int _lastId;

    public void RegisterChannel(NotificationChannel channel)
    {
    }

    public int Schedule(LocalNotification notification)
    {
        _waiting.Add((++_lastId, notification));
        return _lastId;
    }

    public void Cancel(int id) => _waiting.RemoveAll(entry => entry.Id == id);

    public void CancelAll()
    {
        _waiting.Clear();
        _withdrawShown?.Invoke();
        _withdrawShown = null;
    }

    /// <summary>Asked at least once a second. A timer would not do: it stands still while the machine sleeps.</summary>
    public void ShowDue()
    {
        for (var i = _waiting.Count - 1; i >= 0; i--)
        {
            if (_waiting[i].Notification.DueTime <= clock.GetUtcNow())
            {
                _withdrawShown += display.Show(_waiting[i].Notification);
                _waiting.RemoveAt(i);
            }
        }
    }
}
