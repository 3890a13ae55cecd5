/*
 * Plays through the shop for songs: previewing, choosing, paying, and the ways in and out of it.
 * OpenStore boots a game with a given number of coins and enters through the song list in the
 * settings, Buy chooses rows and brings up the confirmation, and AssertHeard checks what the audio
 * device plays. A tap by a song's name starts its preview, whereas a tap on the object that Row
 * returns chooses the song or drops the choice. The tests count on Aurora and Gliding costing 12
 * coins together.
 */
using Nimbrasoft.Quorvel.App.Screens.Settings;
using static Nimbrasoft.Quorvel.App.Shared.AudioClips;

namespace Nimbrasoft.Quorvel.App.Tests.Stores;

public sealed class SoundtracksStoreTests
{
    [Fact]
    public void Songs_are_previewed_bought_selected_and_heard()
    {
        using var game = OpenStore(coins: 12);
        game.Tap(AuroraMusic);
        AssertHeard(game, AuroraMusic);
        game.Tap(GlidingMusic);
        AssertHeard(game, GlidingMusic);
        // Just one button for stopping a preview may show, and it must sit in the row of the song
        // heard last. Tapping it brings back the song that was playing before the previews.
        Assert.Equal(GlidingMusic, Assert.Single(game.VisibleObjects, item => item.Name == "MusicOnButton").Parent!.Name);
        game.Tap("MusicOnButton");
        AssertHeard(game, ZeroGravityMusic);

        // A preview is running when the purchase is made, so the check after it shows that buying
        // ends the preview and does not switch to a bought song.
        game.Tap(AuroraMusic);
        Buy(game, AuroraMusic, GlidingMusic);
        Assert.Equal(("Songs chosen: <b>2</b>", "12"), (game.TextOf("SongCountText"), game.TextOf("Price")));
        game.Tap("YesButton");
        Assert.Equal(0, game.Player.Coins);
        AssertHeard(game, ZeroGravityMusic);

        game.Tap("BackButton");
        var settings = game.WaitFor<SettingsView>();
        // Bought songs line up behind the owned one and the entry leading to the store moves to
        // the end. Counting from 0, Option 2 is therefore Gliding.
        Assert.Equal(["Zero Gravity", "Aurora", "Gliding", "<b>ADD MORE...</b>"], settings.SoundTracks.Options);
        game.Tap("SoundTracks");
        game.Tap("Option 2");
        AssertHeard(game, GlidingMusic);

        game.Restart();
        AssertHeard(game, GlidingMusic);
        Assert.Equal(2, game.Open<SettingsView>().SoundTracks.Value);
    }

    [Fact]
    public void An_owned_song_is_ticked_for_good_and_only_a_chosen_one_enables_buying()
    {
        using var game = OpenStore(coins: 12);
        var buy = ((SoundtracksStoreView)game.TopView).BuyButton;
        var owned = Row(game, ZeroGravityMusic);
        // The tap must have no effect: an owned song stays ticked and dimmed, and since it is no
        // new choice, buying stays disabled.
        game.Tap(owned);
        Assert.True(owned.Get<Toggle>().IsOn);
        Assert.Equal(0.3f, owned.Get<Image>().Color.A);
        Assert.DoesNotContain(
            owned.Children, child => child is { IsActive: true, Name: ZeroGravityMusic or "SongPrice" or "CoinImage" });
        Assert.Equal((false, 0.3f), (buy.Enabled, buy.SceneObject.Opacity));

        game.Tap(Row(game, AuroraMusic));
        Assert.Equal((true, 1f), (buy.Enabled, buy.SceneObject.Opacity));
        // The second tap takes the choice back, which leaves nothing to buy.
        game.Tap(Row(game, AuroraMusic));
        Assert.False(buy.Enabled);
    }

    [Fact]
    public void Short_of_coins_the_way_leads_to_the_coin_store_and_back_to_the_settings()
    {
        // One coin less than the two songs cost.
        using var game = OpenStore(coins: 11);
        game.Tap(AuroraMusic);
        Buy(game, AuroraMusic, GlidingMusic);
        game.WaitFor<InsufficientCoinsView>();
        AssertHeard(game, ZeroGravityMusic);
        game.Tap("YesButton");
        game.WaitFor<StoreView>();

        game.Back();
        // Back from the coin store the earlier choice is gone, so the button is disabled, and one
        // more step back reaches the settings rather than the notice about missing coins.
        Assert.False(Assert.IsType<SoundtracksStoreView>(game.TopView).BuyButton.Enabled);
        game.Back();
        Assert.IsType<SettingsView>(game.TopView);
        Assert.Equal([ZeroGravityMusic], game.Player.AvailableSongs);
    }

    [Fact]
    public void A_confirmation_that_is_declined_or_left_buys_nothing_and_does_not_come_back()
    {
        using var game = OpenStore(coins: 12);
        Buy(game, AuroraMusic);
        game.Tap("NoButton");
        // No song is passed because Aurora is still chosen after the refusal; tapping its row
        // again would drop it.
        Buy(game);
        game.Back();
        game.WaitFor<SettingsView>();
        game.Tap("SoundtracksButton");

        // The store was left with its question open and must not show it on the next visit.
        Assert.False(game.WaitFor<SoundtracksStoreView>().ConfirmationPopup.IsActive);
        Assert.Equal(12, game.Player.Coins);
    }

    [Fact]
    public void Going_to_the_map_from_the_settings_over_the_store_does_not_open_them_again()
    {
        using var game = OpenStore(coins: 0);
        game.Tap("SettingsButton");
        game.WaitFor<SettingsView>();
        game.Tap("MapButton");
        game.Run(0.5f);

        Assert.IsType<MapView>(game.TopView);
    }

    private static TestGame OpenStore(int coins)
    {
        var game = TestGame.Boot(new() { Coins = coins });
        game.Open<SettingsView>();
        game.Tap("SoundTracks");
        // With a single song owned, option 0 is that song and option 1 is the entry that opens the
        // store.
        game.Tap("Option 1");
        game.WaitFor<SoundtracksStoreView>();
        return game;
    }

    /// <summary>
    /// The soundtracks store must be the top view, or the cast throws.
    /// </summary>
    private static SceneObject Row(TestGame game, string song) =>
        ((SoundtracksStoreView)game.TopView).SongsContentPanel.FindChild(song)!;

    private static void Buy(TestGame game, params string[] songs)
    {
        Array.ForEach(songs, song => game.Tap(Row(game, song)));
        game.Tap("BuyButton");
        game.Run(0.3f);
    }

    private static void AssertHeard(TestGame game, string song)
    {
        // Six seconds let a change of song finish. After that a single voice may be left, at full
        // volume, so a song that has not faded out fails the check too.
        game.Run(6);
        var voice = Assert.Single(game.Machine.Audio.Music);
        Assert.Equal((song, 1f), (voice.Key, voice.Volume));
    }
}
