/*
 * Tests the settings screens through a booted game: sound switches, links, song choice, the
 * profile button and the way through the quick settings. Tests tap objects by name and then read
 * the view, the player or what the test machine recorded, such as opened pages and played audio.
 * Stored profiles are put straight into the file repository, so no sign-in is needed to show a
 * signed-in player.
 */
using Nimbrasoft.Quorvel.App.Screens.Settings;

namespace Nimbrasoft.Quorvel.App.Tests.Settings;

public sealed class SettingsTests
{
    [Fact]
    public void Music_and_sound_switch_off_and_stay_so_after_a_restart()
    {
        using var game = TestGame.Boot(new());
        var audio = game.Machine.Audio;
        game.Open<SettingsView>();
        game.Tap("MusicButton");
        game.Frame(2);
        Assert.Empty(audio.Music);
        Assert.Equal((0.3f, 1f), Faces());
        game.Tap("SoundsButton");

        game.KillAndRestart();
        // The screen is opened by a tap so that a button click and the music both have had their
        // chance to sound. With both switched off, nothing may have been played since the restart.
        game.Tap("SettingsButton");
        game.WaitFor<SettingsView>();
        Assert.Empty(audio.Played);
        Assert.Equal((0.3f, 0.3f), Faces());

        game.Tap("MusicButton");
        game.Tap("SoundsButton");
        // The music button starts the music but makes no click, because sounds are still off. The
        // sounds button turns them on in time for its own click to be heard.
        Assert.Equal([AudioClips.ZeroGravityMusic, AudioClips.ButtonClickEffect], audio.Played);
        Assert.Equal((1f, 1f), Faces());

        (float, float) Faces() => (game.Find("MusicButton").Children[0].Opacity, game.Find("SoundsButton").Children[0].Opacity);
    }

    [Fact]
    public void The_links_open_their_pages_and_the_contact_link_escapes_its_values()
    {
        using var machine = new TestMachine { Device = { UniqueIdentifier = "a b" } };
        using var game = TestGame.Boot(new(), machine);
        game.Open<SettingsView>();
        game.Tap("TermsButton");
        game.Tap("PrivacyButton");
        game.Tap("ContactButton");
        // The profile is stored while the screen is open, so the second tap on the contact link
        // shows that its values are read at the tap.
        game.Application.FileRepository.SetItem(
            new SignInProfile { IsSignedIn = true, SignInType = SignInType.Google, UserId = "7&st=0#" });
        game.Tap("ContactButton");

        // The user id contains characters that have a meaning in a URL. Unescaped, its "&st=0"
        // would read as a parameter of its own and "#" would cut off the rest. Without a signed-in
        // profile only the device id is sent.
        Assert.Equal(
            ["/terms-of-service", "/privacy-policy", "/contact?di=a%20b", "/contact?di=a%20b&si=7%26st%3D0%23&st=1"],
            machine.Shell.OpenedUrls.Select(url => url.Replace(machine.Settings.SiteUrl!, "")));
    }

    [Fact]
    public void Without_a_site_a_link_opens_no_page_and_says_so_over_the_screen_that_asked()
    {
        using var machine = new TestMachine();
        machine.Settings = machine.Settings with { SiteUrl = null };
        using var game = TestGame.Boot(machine: machine);
        // The first start shows the terms before anything else, so the links are tried here and
        // again in the settings. The two rounds also leave the message in different ways, with
        // Back and with its button.
        var terms = game.WaitFor<TermsView>();
        Follow(terms, game.Back, "TermsButton", "PrivacyButton");
        game.Tap("AcceptButton");
        Follow(game.Open<SettingsView>(), () => game.Tap("OkButton"), "TermsButton", "PrivacyButton", "ContactButton");

        Assert.Empty(machine.Shell.OpenedUrls);

        void Follow(View asking, Action leave, params string[] links)
        {
            foreach (var link in links)
            {
                game.Tap(link);
                game.WaitFor<NoSiteView>();
                leave();
                // The message needs time to close before the screen below can be on top again.
                game.Run(0.5f);
                Assert.Same(asking, game.TopView);
            }
        }
    }

    [Fact]
    public void A_song_chosen_from_the_list_reaches_the_backend_as_the_change_of_the_selection()
    {
        using var machine = new TestMachine();
        using var backend = new LoopbackBackend(machine);
        using var game = TestGame.Boot(
            new() { Adjust = player => player.AvailableSongs = [AudioClips.ZeroGravityMusic, AudioClips.AuroraMusic] }, machine);
        var view = game.Open<SettingsView>();
        var aurora = view.AudioManager.GetSoundtracks()[AudioClips.AuroraMusic].Name;
        game.Tap("SoundTracks");
        // Cleared just before the choice, so that the backend's list holds only what the choice
        // causes.
        backend.Accepted.Clear();
        // The option is looked up by its visible song name, which keeps the test independent of
        // the order of the list.
        game.Tap(game.VisibleObjects.Single(item => item.Name.StartsWith("Option ") && game.TextOf(item.Name) == aurora));
        // Being idle is not enough, as the game is also idle before the change is sent. A request
        // must have been accepted as well.
        game.WaitUntil(() => !backend.Accepted.IsEmpty && game.Application.CommunicationManager.IsIdle);

        Assert.Equal(AudioClips.AuroraMusic, Assert.Single(backend.Received<Shared.Player>()).Change?.SelectedSong);
        Assert.Equal(AudioClips.AuroraMusic, backend.Players.Find(game.Player.DeviceId)!.SelectedSong);
        Assert.Equal((AudioClips.AuroraMusic, aurora), (game.Player.SelectedSong, game.TextOf("SoundTracks")));
    }

    /// <summary>
    /// A blank name falls back to "Profile", and markup in a name is shown as typed. The
    /// placeholder appears without a photo, with bytes that are no image, and for an Apple account
    /// even though its photo is valid. Only the unreadable bytes log an error.
    /// </summary>
    [Theory]
    [InlineData("<b>Ada</b>", SignInType.Google, "png", "<b>Ada</b>", true)]
    [InlineData(" ", SignInType.Facebook, null, "Profile", false)]
    [InlineData("Ada", SignInType.Apple, "png", "Ada", false)]
    [InlineData("Ada", SignInType.Google, "rubbish", "Ada", false)]
    public void The_profile_button_shows_the_plain_name_and_a_usable_photo(
        string name, SignInType type, string? photo, string caption, bool showsPhoto)
    {
        using var game = TestGame.Boot(new());
        var bytes = photo switch { "png" => Art.Star.EncodePng(8, 8), "rubbish" => [1, 2, 3], _ => null };
        game.Application.FileRepository.SetItem(
            new SignInProfile { IsSignedIn = true, SignInType = type, DisplayName = name, Photo = bytes });
        var view = game.Open<SettingsView>();

        var text = game.Find("PlayerName").Get<Text>();
        Assert.Equal((caption, false), (text.Value, text.AllowsMarkup));
        Assert.Equal((showsPhoto, !showsPhoto), (game.IsVisible("Photo"), game.IsVisible("Placeholder")));
        Assert.False(view.SignInButton.IsActive);
        Assert.Equal(
            photo == "rubbish", game.Log.Any(entry => entry.Message.StartsWith("[Error while load Profile Picture] ")));
    }

    [Theory]
    [InlineData(typeof(SettingsView))]
    [InlineData(typeof(SignInView))]
    public void A_name_too_long_for_its_place_is_shortened_and_not_cut_through(Type view)
    {
        var name = string.Join(" von ", Enumerable.Repeat("Maximiliane-Alexandra", 5));
        using var game = TestGame.Boot(new());
        // With a network, opening SignInView can sign in again and replace the stored profile.
        // Offline, the long name stays.
        game.Machine.Device.IsNetworkReachable = false;
        game.Application.FileRepository.SetItem(new SignInProfile { IsSignedIn = true, DisplayName = name });
        // Open takes the view as a type argument, so the Type from the test data has to be matched
        // to a call by hand.
        if (view == typeof(SettingsView))
        {
            game.Open<SettingsView>();
        }
        else
        {
            game.Open<SignInView>();
        }

        var text = game.Find("PlayerName").Get<Text>();
        Assert.False(text.Overflows);
        Assert.EndsWith("…", text.Value);
        // What is left before the ellipsis must be the true beginning of the 125-character name.
        // An ellipsis alone would pass this check, which is why a minimum length is asked for as
        // well.
        Assert.StartsWith(text.Value.TrimEnd('…'), name);
        Assert.True(text.Value.Length > 12, text.Value);
    }

    [Fact]
    public void The_quick_settings_lead_to_the_songs_and_back_and_out_of_the_level()
    {
        using var game = TestGame.Boot(new() { LevelReached = 9 });
        var level = game.Open<GameView>(view => view.ConfigureForLevel(9));
        game.Run(3);
        game.Tap("SettingsButton");
        game.WaitFor<QuickSettingsView>();
        game.Tap("SoundtracksButton");
        game.WaitFor<SoundtracksStoreView>();
        game.Back();
        game.WaitFor<QuickSettingsView>();
        Assert.True(level.IsGameInProgress);

        game.Tap("QuitButton");
        game.WaitFor<LostLivesView>();
        game.Tap("YesButton");
        game.WaitFor<MapView>();
        // Quitting a running level ends with 4 lives, one below the 5 that a new player has in
        // SignInTests.
        Assert.Equal(4, game.Player.Lives);
    }
}
