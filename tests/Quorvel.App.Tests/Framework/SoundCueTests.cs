/*
 * Plays short scenes on small boards or in prepared games and counts how often a sound was played
 * up to a given moment. Most checks come in pairs: a count before the triggering step and another
 * after it, so that a sound that comes too early fails as well as one that is missing. Boards are
 * written row by row, with a slash between rows and a dot for an empty cell, and cells are
 * numbered from 0 in that order.
 */
using Nimbrasoft.Quorvel.App.Tests.Game;
using static Nimbrasoft.Quorvel.App.Shared.AudioClips;

namespace Nimbrasoft.Quorvel.App.Tests.Framework;

/// <summary>Each sound is heard at its moment in the game, and not before.</summary>
public sealed class SoundCueTests
{
    [Theory]
    [InlineData(BoosterType.LuckySwirl, LuckySwirlBoosterEffect, "1 2 . / . 3 . / . . .", new int[0])]
    [InlineData(BoosterType.TileSwap, TileSwapBoosterEffect, "1 2 . / . 3 . / . . .", new[] { 0, 4 })]
    [InlineData(BoosterType.Fire, FireBoosterEffect, "o 2 . / . 3 . / . . .", new[] { 0 })]
    [InlineData(BoosterType.Patch, PatchBoosterEffect, "# 2 . / . 3 . / . . .", new[] { 0 })]
    public void ABoosterIsHeardAsItsAnimationStarts(BoosterType type, string effect, string board, int[] cells)
    {
        using var game = GameScreenChecks.Playing(board, progress: new() { Boosters = new() { [type] = 1 } });
        game.ChooseBooster(type, cells);
        // Choosing the booster and its cells must be silent; the effect belongs to the frame after
        // the use button.
        Assert.Equal(0, game.TimesPlayed(effect));

        game.Tap("UseButton");
        game.Frame();
        Assert.Equal(1, game.TimesPlayed(effect));
    }

    [Fact]
    public void NewTilesAreHeardOncePerSwipe()
    {
        using var game = GameScreenChecks.Playing("1 . . / . . . / . . 1", rules => rules.NewTilesCount = 2);
        // The opening board may have made this sound already, so only the difference counts. The
        // two tiles lie in different rows and cannot merge, which makes the two extra tiles the
        // new ones.
        var before = game.TimesPlayed(TileAppearanceEffect);
        game.Play(Move.Left);
        Assert.Equal((2, before + 1), (game.Tiles.Count - 2, game.TimesPlayed(TileAppearanceEffect)));
    }

    [Fact]
    public void AWinCelebratesWithTheWinningTuneAndFireworksOnlyWhenTheMusicIsOff()
    {
        foreach (var music in new[] { true, false })
        {
            // The two 1s merge into a 2, the target, so a single swipe wins.
            using var game = GameScreenChecks.Playing("1 1 . / . . . / . . .", rules => rules.TargetTile = 2);
            game.Application.PlayerPreferences.IsMusicEnabled = music;
            // Taken before the swipe: nine cells less the merged tile leave eight to fill, by the
            // swipe's new tile or by the bonus.
            var pops = game.TimesPlayed(TileAppearanceEffect);
            game.Play(Move.Left);
            game.RunUntil(() => game.GameView.TargetEnlargedParticleEffect.IsActive);
            game.Frame();
            Assert.Equal(music ? 0 : 1, game.TimesPlayed(FireworksEffectWithoutMusicOnly));

            game.WaitFor<LevelWonView>(seconds: 60);
            Assert.Equal(music ? [GameOverWinMusic] : [], game.Machine.Audio.Music.Select(voice => voice.Key));

            // Every cell left empty is filled with a bonus tile that pops in with its own sound.
            Assert.True(game.TimesPlayed(TileAppearanceEffect) - pops >= 8);
        }
    }

    [Fact]
    public void TheLosingTuneWaitsUntilTheOfferOfMoreMovesIsDeclined()
    {
        // With one move allowed the game soon runs out of moves, and the offer of more must be
        // declined before the tune is due.
        using var game = GameScreenChecks.Playing("1 . . / . . . / . . 2", rules => rules.MaxMovesAllowed = 1);
        game.PlayUntilOutOfMoves();
        Assert.Equal(0, game.TimesPlayed(GameOverLoseMusic));

        game.Tap("NoButton");
        game.Run(0.5f);
        Assert.Equal(GameOverLoseMusic, game.Machine.Audio.Music.Last().Key);
    }

    [Fact]
    public void TheGiftsFireworksGoOffOnceTheChosenBoxHasOpened()
    {
        using var game = TestGame.Boot(new() { LevelReached = 51, Adjust = player => player.GiftLevel = 26 });
        game.Open<MapView>();
        game.WaitFor<EndOfChapterGiftView>();
        game.Tap("GiftBox1");
        Assert.Equal(0, game.TimesPlayed(FireworksEffect));

        // The visible button marks the moment when the box has opened; the tap on the box alone
        // plays nothing.
        game.RunUntil(() => game.IsVisible("OkButton"));
        Assert.Equal(1, game.TimesPlayed(FireworksEffect));
    }

    [Fact]
    public void ABreakingBankShakesFourTimesBeforeItBursts()
    {
        using var game = TestGame.Boot(new() { LevelReached = 40, Adjust = player => player.PiggyBank = [.. Enumerable.Range(26, 9)] });
        game.Open<MapView>();
        game.Views.NavigateToView<PiggyBankView>().BreakPiggyBankWhenFull();
        // Stops at the first burst sound, when four shakes have been heard and no coin has
        // dropped. The fifteen coins are counted once the map is back.
        game.RunUntil(() => game.TimesPlayed(PiggyBankBreakEffect) > 0);
        Assert.Equal((4, 0), (game.TimesPlayed(PiggyBankShakeEffect), game.TimesPlayed(CoinDropEffect)));
        game.WaitFor<MapView>();
        Assert.Equal((1, 15), (game.TimesPlayed(PiggyBankBreakEffect), game.TimesPlayed(CoinDropEffect)));
    }
}
