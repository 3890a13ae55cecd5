/*
 * Checks how AudioManager mixes music and effects, by reading the voices and played keys that the
 * test machine's audio records. Each test shares one lazily booted game between the Audio and
 * Music helpers. Time moves only through Game.Run, so the lengths of the runs decide how far a
 * fade has come when the volumes are compared.
 */
using static Nimbrasoft.Quorvel.App.Shared.AudioClips;

namespace Nimbrasoft.Quorvel.App.Tests.Framework;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// Booted at first use and then kept, so all helpers in a test see the same game.
    /// </summary>
    private TestGame Game => field ??= TestGame.Boot(new());

    private AudioManager Audio => Game.Views.AudioManager;

    /// <summary>
    /// Rounding to one decimal lets the tests compare volumes in mid-fade exactly.
    /// </summary>
    private IEnumerable<(string, float)> Music => Game.Machine.Audio.Music.Select(voice => (voice.Key, MathF.Round(voice.Volume, 1)));

    public void Dispose() => Game.Dispose();

    [Fact]
    public void ATrackFadesInWhileTheOneBeforeFadesOut()
    {
        // Brings the opening track to full volume before the switch.
        Game.Run(5);
        Audio.Play(AuroraMusic);
        Game.Run(1);
        // Asking again for the track that is fading in must not restart it: it stands at 0.2 after
        // one second and is full after 5.1.
        Audio.Play(AuroraMusic);
        Assert.Equal([(ZeroGravityMusic, 0.5f), (AuroraMusic, 0.2f)], Music);

        Game.Run(4.1f);
        Assert.Equal([(AuroraMusic, 1f)], Music);
    }

    /// <summary>
    /// The switches come 0.3 seconds apart, well within a fade, so each one meets tracks still on
    /// their way in or out. Some rows return to a track that is still fading out.
    /// </summary>
    [Theory]
    [InlineData(false, AuroraMusic, ZeroGravityMusic)]
    [InlineData(false, AuroraMusic, GlidingMusic)]
    [InlineData(false, AuroraMusic, GlidingMusic, ZeroGravityMusic)]
    [InlineData(false, AuroraMusic, ZeroGravityMusic, AuroraMusic)]
    [InlineData(false, GameOverLoseMusic, ZeroGravityMusic, GameOverWinMusic)]
    [InlineData(true, AuroraMusic, GlidingMusic, AuroraMusic)]
    public void AfterQuickSwitchesOnlyTheLastTrackSoundsAndAtFullVolume(bool cuts, params string[] keys)
    {
        foreach (var key in keys)
        {
            Game.Run(0.3f);
            Audio.Play(key, doNotCrossFadeWithPrevious: cuts);
        }

        Game.Run(10);
        Assert.Equal([(keys[^1], 1f)], Music);
    }

    [Fact]
    public void OverlappingEffectsDuckTheMusicAndGiveItBackWhole()
    {
        Game.Run(5);
        Audio.Play(FireBoosterEffect);
        Game.Run(1);
        Assert.Equal([(ZeroGravityMusic, 0.1f)], Music);

        // Starts while the music is ducked to 0.1. If that were taken as the volume to return to,
        // the music would stay quiet.
        Audio.Play(PatchBoosterEffect);
        Game.Run(6);
        Assert.Equal([(ZeroGravityMusic, 1f)], Music);
    }

    [Fact]
    public void SwitchedOffMusicIsSilentAndComesBackWithTheLastTrackAskedFor()
    {
        Audio.Play(AuroraMusic);
        Audio.Play(ZeroGravityMusic);
        Audio.IsMusicEnabled = false;
        // Asked for while music is off: nothing sounds, but the request is remembered.
        Audio.Play(GlidingMusic);
        Game.Run(3);
        Assert.Empty(Music);

        Audio.IsMusicEnabled = true;
        Game.Run(5.1f);
        Assert.Equal([(GlidingMusic, 1f)], Music);
    }

    /// <summary>
    /// CoinDropEffect needs sound to be on. FireworksEffectWithoutMusicOnly needs that too, and
    /// music to be off.
    /// </summary>
    [Theory]
    [InlineData(CoinDropEffect, true, true, true)]
    [InlineData(CoinDropEffect, true, false, false)]
    [InlineData(FireworksEffectWithoutMusicOnly, true, true, false)]
    [InlineData(FireworksEffectWithoutMusicOnly, false, true, true)]
    [InlineData(FireworksEffectWithoutMusicOnly, false, false, false)]
    public void EffectsObeyTheSettings(string key, bool music, bool sound, bool isHeard)
    {
        (Audio.IsMusicEnabled, Audio.IsSoundEnabled) = (music, sound);
        Audio.Play(key);
        Assert.Equal(isHeard, Game.Machine.Audio.Played.Contains(key));
    }

    [Fact]
    public void EveryKeyHasAnItemWithAReadableFile()
    {
        // With music off, the effect that plays only without music gets past its condition as
        // well.
        Audio.IsMusicEnabled = false;
        // Reflection takes the keys from the fields, so a key added later is checked without a
        // change here.
        foreach (var key in typeof(AudioClips).GetFields().Select(field => field.Name))
        {
            Audio.Play(key);
            Game.Frame();
            // The clip's object bears the name of the key, and a duration above zero shows that
            // its file was read.
            Assert.True(Game.World.Stage.FindAllBelow<AudioClip>().Single(clip => clip.SceneObject.Name == key).Duration > 0);
        }

        Assert.Equal("Cannot play - audio clip Kazoo not found", Assert.Throws<ApplicationException>(() => Audio.Play("Kazoo")).Message);
    }

    [Fact]
    public void AnUnknownSelectedSongGivesWayToTheDefaultOne()
    {
        using var game = TestGame.Boot(new() { Adjust = player => player.SelectedSong = "KazooMusic" });
        game.Open<GameView>(view => view.ConfigureForLevel(1));
        Assert.Equal(ZeroGravityMusic, game.Machine.Audio.Music.Single().Key);
    }
}
