/*
 * Tests the developer screen in a booted game: how it is opened by a hidden gesture, what its
 * switches and language list do, and how it reports and shows a thrown exception. The game is
 * driven by taps and simulated time, and results are read from visible texts, preferences and the
 * test backend.
 */
using Nimbrasoft.Quorvel.App.Screens.Settings;

namespace Nimbrasoft.Quorvel.App.Tests.Settings;

public sealed class DevViewTests
{
    [Fact]
    public void Long_short_long_on_the_settings_button_opens_it_and_the_game_goes_on_afterwards()
    {
        using var game = TestGame.Boot(new() { LevelReached = 9 });
        var level = game.Open<GameView>(view => view.ConfigureForLevel(9));
        game.Run(3);
        var gear = game.Find("SettingsButton");
        // Long, short, long: holds of 1.1, 0.1 and 1.1 seconds on the button that otherwise opens
        // the quick settings. The plain tap at the end proves that the normal click still works
        // after the gesture.
        Array.ForEach([1.1f, 0.1f, 1.1f], seconds => game.Hold(gear, seconds));

        game.WaitFor<DevView>();
        Assert.Equal("Version: 1.0.0", game.TextOf("VersionText"));
        game.Tap("BackButton");
        Assert.True(level is { IsActive: true, IsGameInProgress: true });

        game.Run(1.5f);
        game.Tap(gear);
        Assert.IsType<QuickSettingsView>(game.TopView);
    }

    [Fact]
    public void The_switches_and_the_language_take_effect_at_once_and_are_found_again()
    {
        using var game = TestGame.Boot(new());
        game.Open<DevView>();
        game.Tap("SlowAnimationToggle");
        game.Tap("ShowFPSToggle");
        game.Tap("LanguageDropDown");
        game.Tap("Option 2");
        Assert.True(game.Views.SceneObject.Get<FPSDisplay>().Enabled);
        // The label is French straight away, with the screen still open and before any restart.
        Assert.Equal("Langue", game.TextOf("LanguageText"));

        game.Restart();
        var view = game.Open<DevView>();
        // After the restart slow animation is still on, while the FPS display, which was enabled
        // above, starts switched off.
        Assert.Equal((true, false), (view.SlowAnimationToggle.IsOn, view.ShowFPSToggle.IsOn));
        Assert.Equal("French", game.TextOf("LanguageDropDown"));
        game.Tap("SlowAnimationToggle");
        Assert.False(game.Application.PlayerPreferences.IsSlowAnimation);
    }

    [Fact]
    public void The_test_exception_is_reported_and_then_shown_in_red_at_the_end_of_the_log()
    {
        const string Message = "Throw test exception from Dev View";
        using var machine = new TestMachine();
        using var backend = new LoopbackBackend(machine);
        // The game is declared last and therefore disposed first, before the backend and the
        // machine it uses.
        using var game = TestGame.Boot(new(), machine);
        // The exception is thrown on purpose, so the game has to be told to allow it.
        game.AllowsExceptions = true;
        Debug.Log("Hello, <b>Ada</b>");
        var view = game.Open<DevView>();
        game.Tap("TestExceptionButton");
        game.WaitUntil(() => game.Application.Log.Exists(line => line.Contains(Message)));
        game.Run(1.1f);
        game.Tap("CopyLogButton");

        var report = Assert.Single(backend.Received<AnalyticsEvent>(), entry => entry.Type == "Exception");
        Assert.Contains(Message, $"{report.Params!["Exception"]}");
        var lines = machine.Shell.Clipboard.Split(Environment.NewLine);
        Assert.Matches("^<color=red>.*</color>$", Assert.Single(lines, line => line.Contains(Message)));
        // The markup in the logged greeting must not reach the log view as markup; only the colour
        // added for the exception line may.
        Assert.DoesNotContain("<", Assert.Single(lines, line => line.Contains("Ada")));
        Assert.Equal(0, view.LogText.SceneObject.FindAbove<ScrollView>()!.NormalizedPosition);
    }
}
