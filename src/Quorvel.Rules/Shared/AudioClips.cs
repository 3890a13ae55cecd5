/*
 * Gives each sound a string key that equals the constant's own name, because every value comes
 * from nameof. Renaming a constant therefore changes its key, and whatever is stored or looked up
 * under the old key must change with it. The values are compile-time constants, so an assembly
 * that uses them keeps the old text until it is rebuilt.
 */
namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The keys of the nine songs, the two end-of-game tunes and the effects. The first song is the default one.</summary>
public static class AudioClips
{
    public const string ZeroGravityMusic = nameof(ZeroGravityMusic);
    public const string AuroraMusic = nameof(AuroraMusic);
    public const string AwakeningMusic = nameof(AwakeningMusic);
    public const string DancingSkyMusic = nameof(DancingSkyMusic);
    public const string MusicDropsMusic = nameof(MusicDropsMusic);
    public const string NeonJungleMusic = nameof(NeonJungleMusic);
    public const string PaperCutsMusic = nameof(PaperCutsMusic);
    public const string WeightlessMusic = nameof(WeightlessMusic);
    public const string GlidingMusic = nameof(GlidingMusic);

    /// <summary>
    /// These two end in "Music" as the songs do, so the suffix alone does not tell a song from an
    /// end-of-game tune.
    /// </summary>
    public const string GameOverWinMusic = nameof(GameOverWinMusic);
    public const string GameOverLoseMusic = nameof(GameOverLoseMusic);

    public const string SwipeFailedEffect = nameof(SwipeFailedEffect);
    public const string TileAppearanceEffect = nameof(TileAppearanceEffect);
    public const string ButtonClickEffect = nameof(ButtonClickEffect);
    public const string LuckySwirlBoosterEffect = nameof(LuckySwirlBoosterEffect);
    public const string TileSwapBoosterEffect = nameof(TileSwapBoosterEffect);
    public const string FireBoosterEffect = nameof(FireBoosterEffect);
    public const string PatchBoosterEffect = nameof(PatchBoosterEffect);
    public const string FireworksEffect = nameof(FireworksEffect);
    public const string FireworksEffectWithoutMusicOnly = nameof(FireworksEffectWithoutMusicOnly);
    public const string NonWinningTargetAchievedEffect = nameof(NonWinningTargetAchievedEffect);
    public const string CoinFallEffect = nameof(CoinFallEffect);
    public const string CoinDropEffect = nameof(CoinDropEffect);
    public const string PiggyBankShakeEffect = nameof(PiggyBankShakeEffect);
    public const string PiggyBankBreakEffect = nameof(PiggyBankBreakEffect);
}
