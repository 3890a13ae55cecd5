/*
 * Checks the clock that gives back one life every ten minutes until there are five, and the
 * notification scheduled for when they are full. Tests start a ServiceHost with a number of lives,
 * move the machine's clock and let the host resume, restart or run frames. They then compare the
 * lives, the stored start time, the published topics and the scheduled notification.
 */
namespace Nimbrasoft.Quorvel.App.Tests;

public sealed class LivesClockTests
{
    /// <summary>
    /// The notice is due a minute after the last life. From 1 life, four are missing, which takes
    /// 40 minutes; after 25 away there are 3 lives and 15 + 1 = 16 minutes to go. A clock set back
    /// by an hour takes no life but lengthens the wait: 30 + 60 + 1 = 91.
    /// </summary>
    [Theory]
    [InlineData(3, 25, 5, null)]
    [InlineData(1, 25, 3, 16)]
    [InlineData(0, 65, 5, null)]
    [InlineData(2, 9, 2, 22)]
    [InlineData(2, -60, 2, 91)]
    public void TimeCountsWhileTheGameIsClosedOrPaused(int lives, int minutesAway, int expectedLives, int? minutesToNotice)
    {
        foreach (var isClosed in new[] { true, false })
        {
            using var host = StartWith(lives);
            host.SetPaused(true);
            host.Machine.Clock.AdjustTime(host.Now.AddMinutes(minutesAway));
            if (isClosed)
            {
                // With the old notification gone, the one found below must have been scheduled by
                // the new start.
                host.Machine.Notifications.CancelAll();
                host.Start();
            }

            host.SetPaused(false);

            Assert.Equal(expectedLives, host.Player.Lives);
            // Several lives gained while away are announced together, in a single topic with their
            // number.
            Assert.Equal(expectedLives > lives ? [$"LivesReplenished {expectedLives - lives}"] : [], Notices(host));
            Assert.Equal(minutesToNotice, MinutesToNotice(host));
            Assert.Equal(expectedLives < 5, host.App.PlayerPreferences.LifeReplenishStartTime is not null);
        }
    }

    [Fact]
    public void ALifeThatComesDueInFrontArrivesOnTimeAndWithoutANotice()
    {
        using var host = StartWith(lives: 2);
        host.Machine.Clock.Advance(TimeSpan.FromSeconds(599));
        host.World.SetFocus(true);
        // This reaches 599.9 seconds, just short of the ten minutes; the next run passes them.
        host.Run(0.9f);
        Assert.Equal(2, host.Player.Lives);

        host.Run(0.2f);

        Assert.Equal(3, host.Player.Lives);
        Assert.Empty(Notices(host));
    }

    [Fact]
    public void LosingALifeMovesTheNotificationAndBuyingEnoughStopsTheClock()
    {
        using var host = StartWith(lives: 3);
        host.Machine.Clock.Advance(TimeSpan.FromMinutes(4));
        host.Players.LoseLife();
        // The four minutes already counted are kept when another life is lost: three missing lives
        // take 30 minutes, plus 1, less 4.
        Assert.Equal(31 - 4, MinutesToNotice(host));
        Assert.True(host.Machine.Notifications.Scheduled.Values.Single() is
        {
            ChannelId: "androidchannel_id", Title: "Your lives are full again!", Text.Length: > 0,
        });

        host.Players.BuyLives("MapView", price: 0, lives: 5);
        host.Frame();

        Assert.Null(MinutesToNotice(host));
        Assert.DoesNotContain("LifeReplenishStartTime", host.Machine.Preferences.Saved);
    }

    [Theory]
    [InlineData(4, null, true)]
    [InlineData(5, "2030-05-17T08:00:00Z", false)]
    [InlineData(7, "2030-05-17T08:55:00Z", false)]
    public void AStartTimeThatContradictsTheLivesIsPutRight(int lives, string? stored, bool isCounting)
    {
        using var host = StartWith(lives);
        // Wipes the start time that the first run may have saved, so that the null case begins
        // without one.
        host.Machine.Preferences.Saved.Clear();
        if (stored is not null)
        {
            host.Machine.Preferences.Saved["LifeReplenishStartTime"] = stored;
        }

        DateTime? expected = isCounting ? host.Now : null;
        host.Start().Frame(10);

        Assert.Equal((lives, expected), (host.Player.Lives, host.App.PlayerPreferences.LifeReplenishStartTime));
        Assert.Single(host.Log, entry => entry.Message.EndsWith("lives awarded", StringComparison.Ordinal));
    }

    private static ServiceHost StartWith(int lives) => new ServiceHost().Start().Having(player => player.Lives = lives);

    private static IEnumerable<string> Notices(ServiceHost host) =>
        host.Published.Where(topic => topic.StartsWith("LivesReplenished", StringComparison.Ordinal));

    /// <summary>
    /// SingleOrDefault throws on two scheduled notifications, so each call also checks that there
    /// is at most one.
    /// </summary>
    private static int? MinutesToNotice(ServiceHost host) =>
        host.Machine.Notifications.Scheduled.Values.SingleOrDefault() is { } notice
            ? (int)Math.Round((notice.DueTime - host.Now).TotalMinutes)
            : null;
}
