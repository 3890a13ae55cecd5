/*
 * Builds the object tree that AudioManager plays from, with one hidden child for each item. Build
 * lists the items through Song, Tune and Effect, which differ in the clip type and flags they set,
 * and all three create their object in Item. Flags must suit the type, because AudioClip.OnStart
 * throws when a music flag is set on an effect or the reverse.
 */
namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>Every song, tune and effect, with how it is played. The files are balanced, so all play at full volume.</summary>
internal static class AudioManagerLayout
{
    /// <summary>
    /// Each key may appear once, since AudioManager.OnCreated adds the children to a dictionary by
    /// name. The manager component sits on the parent object, where it can reach them as its
    /// children.
    /// </summary>
    public static SceneObject Build(out AudioManager manager) => new SceneObject(
        nameof(AudioManager),
        Song(AudioClips.ZeroGravityMusic, "Zero Gravity"),
        Song(AudioClips.AuroraMusic, "Aurora"),
        Song(AudioClips.AwakeningMusic, "Awakening"),
        Song(AudioClips.DancingSkyMusic, "Dancing Sky"),
        Song(AudioClips.MusicDropsMusic, "Music Drops"),
        Song(AudioClips.NeonJungleMusic, "Neon Jungle"),
        Song(AudioClips.PaperCutsMusic, "Paper Cuts"),
        Song(AudioClips.WeightlessMusic, "Weightless"),
        Song(AudioClips.GlidingMusic, "Gliding"),
        Tune(AudioClips.GameOverWinMusic),
        Tune(AudioClips.GameOverLoseMusic),
        Effect(AudioClips.SwipeFailedEffect),
        Effect(AudioClips.TileAppearanceEffect),
        Effect(AudioClips.ButtonClickEffect),
        Effect(AudioClips.LuckySwirlBoosterEffect, ducksMusic: true),
        Effect(AudioClips.TileSwapBoosterEffect, ducksMusic: true),
        Effect(AudioClips.FireBoosterEffect, ducksMusic: true),
        Effect(AudioClips.PatchBoosterEffect, ducksMusic: true),
        Effect(AudioClips.FireworksEffect, ducksMusic: true),
        Effect(AudioClips.FireworksEffectWithoutMusicOnly, onlyWithoutMusic: true),
        Effect(AudioClips.NonWinningTargetAchievedEffect),
        Effect(AudioClips.CoinFallEffect),
        Effect(AudioClips.CoinDropEffect),
        Effect(AudioClips.PiggyBankShakeEffect),
        Effect(AudioClips.PiggyBankBreakEffect)).With(new AudioManager(), out manager);

    /// <summary>
    /// IsSoundtrack puts the item among GetSoundtracks, which is what lets PlaySelectedSong choose
    /// it.
    /// </summary>
    private static SceneObject Song(string key, string title) =>
        Item(key, title, source => new AudioClip(source, AudioItemSourceType.Music) { IsLoop = true, IsSoundtrack = true });

    /// <summary>
    /// Loops like a song, as its type is Music, but starts at full volume. It is no soundtrack, so
    /// a selected song of this name falls back to the default one.
    /// </summary>
    private static SceneObject Tune(string key) =>
        Item(key, key, source => new AudioClip(source, AudioItemSourceType.Music) { StartWithoutFadingIn = true });

    /// <summary>
    /// A ducking effect lowers the playing tracks to a tenth of their volume for its length.
    /// </summary>
    private static SceneObject Effect(string key, bool ducksMusic = false, bool onlyWithoutMusic = false) => Item(
        key,
        key,
        source => new AudioClip(source, AudioItemSourceType.SoundEffect)
        {
            LowerMusicVolume = ducksMusic,
            OnlyPlayWithoutMusic = onlyWithoutMusic,
        });

    private static SceneObject Item(string key, string title, Func<AudioSource, AudioClip> createClip)
    {
        // The source comes first because AudioClip reads its volume on construction and scales
        // every fade from it. The key is also the file name.
        var source = new AudioSource(new Sound($"audio/{key}.ogg", title));
        // An active object counts as playing, so each item starts out hidden until AudioClip.Play
        // activates it.
        return new SceneObject(key).With(source, createClip(source)).Hidden();
    }
}
