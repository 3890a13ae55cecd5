/*
 * Checks the defaults, the saving and the reading back of PlayerPreferences. A changed setting
 * goes to the machine's store with the next frame, or at a pause; once paused, it is written at
 * once. Launch starts the app again over the same store, which shows what survived.
 */
using System.Globalization;

namespace Nimbrasoft.Quorvel.App.Tests;

public sealed class PlayerPreferencesTests
{
    [Fact]
    public void AFreshInstallHasTheDefaultsAndEachReadIsACopy()
    {
        using var host = new ServiceHost().Start();
        var preferences = host.App.PlayerPreferences;

        Assert.True(preferences is
        {
            IsMusicEnabled: true, IsSoundEnabled: true, IsTermsAccepted: false, IsSlowAnimation: false, Language: null,
            LifeReplenishStartTime: null, HasSavedGame: false, SignInProfile.IsSignedIn: false,
            Player: { Lives: 5, GiftedLives: 5, Coins: 0, LevelReached: 1, AvailableSongs: ["ZeroGravityMusic"] },
        });
        host.Players.BuyBooster("Fire", 1);
        // Changes just the copy that this read returned; the next read must still show the one
        // booster bought.
        preferences.Player.Inventory!["Fire"] = 99;
        Assert.Equal(1, preferences.Player.Inventory!["Fire"]);
    }

    [Fact]
    public void SettingsArePublishedOnChangeAndSurviveAKillAfterTheirFrame()
    {
        using var host = new ServiceHost().Start();
        var preferences = host.App.PlayerPreferences;
        (preferences.IsMusicEnabled, preferences.Language) = (true, null);
        // Setting a value that is already there publishes nothing.
        Assert.Empty(host.Published);

        (preferences.IsMusicEnabled, preferences.IsTermsAccepted, preferences.Language) = (false, true, "French");
        // One tick is 100 nanoseconds, so the saved text needs all seven decimals to keep it.
        preferences.LifeReplenishStartTime = new DateTime(2030, 5, 17, 8, 59, 0, DateTimeKind.Utc).AddTicks(1);
        host.Frame();

        // The accepted terms and the start time were changed as well, but they are saved without
        // being published.
        Assert.Equal(["IsMusicEnabled", "Language"], host.Published);
        // The whole store is compared, so a setting left at its default must not be written.
        // Booleans are stored as 0 or 1.
        Assert.Equal(
            new Dictionary<string, object>
            {
                ["Music"] = 0,
                ["Terms"] = 1,
                ["LanguageKey"] = "French",
                ["LifeReplenishStartTime"] = "2030-05-17T08:59:00.0000001Z",
            },
            host.Machine.Preferences.Saved);
        // No pause comes before this launch, so it has only what the frame wrote.
        Assert.True(host.Launch().App.PlayerPreferences is { IsMusicEnabled: false, IsTermsAccepted: true, Language: "French" });
    }

    [Fact]
    public void AChangeJustBeforeOrDuringAPauseIsSavedWithoutAFrame()
    {
        using var host = new ServiceHost().Start();
        host.App.PlayerPreferences.IsSoundEnabled = false;
        host.SetPaused(true);
        Assert.Equal(0, host.Machine.Preferences.Saved["Sound"]);

        // No frame follows here, so the setter itself has to write the value.
        host.App.PlayerPreferences.IsSlowAnimation = true;
        Assert.Equal(1, host.Machine.Preferences.Saved["IsSlowAnimation"]);
    }

    /// <summary>
    /// A time with an offset is converted, 11:00 at +02:00 being 09:00 UTC, and text that is no
    /// time reads as null instead of failing the launch.
    /// </summary>
    [Theory]
    [InlineData("2030-05-17T11:00:00+02:00", "2030-05-17T09:00:00.0000000Z")]
    [InlineData("the day before yesterday", null)]
    public void AStoredTimeReadsAsUtcOrAsAbsent(string stored, string? expected)
    {
        using var host = new ServiceHost();
        host.Machine.Preferences.Saved["LifeReplenishStartTime"] = stored;

        var time = host.Launch().App.PlayerPreferences.LifeReplenishStartTime;

        Assert.Equal(expected, time?.ToString("O", CultureInfo.InvariantCulture));
    }
}
