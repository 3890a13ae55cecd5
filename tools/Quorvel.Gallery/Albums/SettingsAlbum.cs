/*
 * Photographs the settings, the account with and without a backend, and the quick and developer
 * settings during a game. Each method boots its own game, because sign-in, network and backend are
 * states that would spill into the next series. Where signing in or out takes a while, the code
 * waits for the view's content to become active again.
 */
using Nimbrasoft.Quorvel.App.Screens.Settings;

namespace Nimbrasoft.Quorvel.Gallery.Albums;

internal static class SettingsAlbum
{
    public static void Take(Camera camera)
    {
        Settings(camera);
        Account(camera);
        AccountWithoutABackend(camera);
        DuringAGame(camera);
    }

    private static void Settings(Camera camera)
    {
        string[] songs = [AudioClips.ZeroGravityMusic, AudioClips.AuroraMusic, AudioClips.GlidingMusic];
        // The songs are put in the player's data before the settings open, so that the list has
        // three to show.
        using var game = camera.Boot(new() { LevelReached = 12, Adjust = player => player.AvailableSongs = [.. songs] });
        game.Open<MapView>();
        game.Open<SettingsView>();
        camera.Shoot(game, "signed-out");

        game.Tap("SoundsButton");
        game.Tap("SoundTracks");
        camera.Shoot(game, "songs");

        game.Back();
        var photo = Art.At("store/songs/weightless").EncodePng(128, 128);
        // The profile is stored directly, without a sign-in. Its long name with markup in it tests
        // how the view fits and escapes text.
        game.Application.FileRepository.SetItem(new SignInProfile { IsSignedIn = true, DisplayName = "Maximiliane-Alexandra <b>von</b> Hohenzollern-Sigmaringen", Photo = photo });
        // Opened anew so that the view picks up the profile just stored.
        game.Open<SettingsView>();
        camera.Shoot(game, "signed-in");

        // Must come before the view opens, so that the profile appears as it does offline.
        game.Machine.Device.IsNetworkReachable = false;
        game.Open<SignInView>();
        camera.Shoot(game, "profile-with-photo");
    }

    private static void Account(Camera camera)
    {
        using var game = camera.Boot();
        var view = game.Open<SignInView>();
        camera.Shoot(game, "sign-in");
        TapAndShoot("SignInWithGoogle", "sign-in-confirm");

        game.Tap("YesButton");
        // The content is hidden while the sign-in runs; its return marks the end, and one more
        // frame lets it be drawn.
        game.WaitUntil(() => view.Content.IsActive);
        game.Frame();
        camera.Shoot(game, "profile");
        TapAndShoot("SignOutWithGoogle", "sign-out-confirm");

        // The backend of the gallery reaches nobody, so the sign-out is refused.
        game.World.Enter();
        // Called directly, with no frames run before the picture, so the busy state is caught
        // before the refusal arrives.
        view.SignOut();
        camera.Shoot(game, "sign-out-busy");
        game.WaitUntil(() => view.Content.IsActive);
        game.Run(0.3f);
        camera.Shoot(game, "no-internet");

        void TapAndShoot(string button, string name)
        {
            game.Tap(button);
            game.Run(0.3f);
            camera.Shoot(game, name);
        }
    }

    private static void AccountWithoutABackend(Camera camera)
    {
        using var machine = new TestMachine();
        // The address has to be removed before the machine is handed to Boot. The game is declared
        // after the machine and so is disposed before it.
        machine.Settings = machine.Settings with { BackendUrl = null };
        using var game = camera.Boot(machine: machine);
        var view = game.Open<SignInView>();
        game.Tap("SignInWithFacebook");
        game.Run(0.3f);
        game.Tap("YesButton");
        game.WaitUntil(() => view.Content.IsActive);
        game.Tap("SignOutWithFacebook");
        game.Run(0.3f);
        camera.Shoot(game, "sign-out-confirm-without-backend");
    }

    private static void DuringAGame(Camera camera)
    {
        using var game = camera.Boot(new() { LevelReached = 9 });
        // Opens the game view directly at level 9, the level reached, and lets it run for two
        // seconds before the settings cover it.
        game.Open<GameView>(view => view.ConfigureForLevel(9));
        game.Run(2);
        game.Open<QuickSettingsView>();
        camera.Shoot(game, "quick");

        game.Open<DevView>();
        game.Tap("ShowFPSToggle");
        // Gives the frame counter a second to gather a reading before the picture.
        game.Run(1);
        camera.Shoot(game, "developer");
    }
}
