using Microsoft.Extensions.Time.Testing;

namespace Nimbrasoft.Quorvel.Desktop.Tests;

public sealed class NotificationTests : INotificationDisplay
{
    private readonly List<string> _shown = [];

    [Fact]
    public void ANotificationShowsOnceWhenDueUnlessItIsCancelled()
    {
        var clock = new FakeTimeProvider();
        var schedule = new NotificationSchedule(clock, this);
        Schedule("first", minutes: 10);
        schedule.Cancel(Schedule("cancelled", minutes: 10));
        Schedule("later", minutes: 30);

        Assert.Empty(After(minutes: 9));
        Assert.Equal(["first"], After(minutes: 1));
        Assert.Equal(["first"], After(minutes: 1));
        schedule.CancelAll();
        Assert.Empty(After(minutes: 60));

        int Schedule(string title, int minutes) => schedule.Schedule(new("", title, "", clock.GetUtcNow().AddMinutes(minutes), "", "", ""));

        List<string> After(int minutes)
        {
            clock.Advance(TimeSpan.FromMinutes(minutes));
            schedule.ShowDue();
            return _shown;
        }
    }

    Action INotificationDisplay.Show(LocalNotification notification)
    {
        _shown.Add(notification.Title);
        return () => _shown.Remove(notification.Title);
    }
}
