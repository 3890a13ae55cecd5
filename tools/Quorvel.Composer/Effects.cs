using Quorvel.Composer.Measuring;
using Quorvel.Composer.Synthesis;
using static Quorvel.Composer.Synthesis.Material;

namespace Quorvel.Composer;

/// <summary>The sound effects. Their times are those of the animations that they go with.</summary>
internal static class Effects
{
    public static readonly Clip[] All =
    [
        Effect("SwipeFailedEffect", "Swipe Failed", seconds: 0.25, loudness: -27, reverb: 0.05, SwipeFailed),
        Effect("TileAppearanceEffect", "Tile Appearance", seconds: 0.14, loudness: -30, reverb: 0.05, TileAppearance),
        Effect("ButtonClickEffect", "Button Click", seconds: 0.1, loudness: -30, reverb: 0.05, ButtonClick),
        Effect("LuckySwirlBoosterEffect", "Lucky Swirl", seconds: 9, loudness: -19, reverb: 0.5, LuckySwirl),
        Effect("TileSwapBoosterEffect", "Tile Swap", seconds: 8.15, loudness: -19, reverb: 0.4, TileSwap),
        Effect("FireBoosterEffect", "Fire", seconds: 5.6, loudness: -19, reverb: 0.3, Fire),
        Effect("PatchBoosterEffect", "Patch", seconds: 5.4, loudness: -19, reverb: 0.3, Patch),
        Effect("FireworksEffect", "Gift Fireworks", seconds: 2.6, loudness: -19, reverb: 0.6, GiftFireworks),
        Effect("FireworksEffectWithoutMusicOnly", "Victory Fireworks", seconds: 2.4, loudness: -20, reverb: 0.6, WinFireworks),
        Effect("NonWinningTargetAchievedEffect", "Target Reached", seconds: 2.1, loudness: -20, reverb: 0.4, TargetReached),
        Effect("CoinFallEffect", "Coin Fall", seconds: 0.4, loudness: -24, reverb: 0.15, CoinFall),
        Effect("CoinDropEffect", "Coin Drop", seconds: 0.1, loudness: -29, reverb: 0.1, CoinDrop),
        Effect("PiggyBankShakeEffect", "Piggy Bank Shake", seconds: 0.2, loudness: -27, reverb: 0.1, PiggyBankShake),
        Effect("PiggyBankBreakEffect", "Piggy Bank Break", seconds: 1, loudness: -21, reverb: 0.3, PiggyBankBreak),
    ];

    private static Clip Effect(string key, string title, double seconds, double loudness, double reverb, Action<Foley> perform) =>
        new(key, title, ClipKind.Effect, seconds, () =>
        {
            var foley = new Foley(seconds);
            perform(foley);
            var sound = foley.Finish(reverb);
            return sound.Amplified(loudness - Loudness.Highest(sound));
        });

    // The tiles lean for 0.1 s, then fall back.
    private static void SwipeFailed(Foley foley)
    {
        foley.Bump(0, 0.14, 270, 190, 0);
        foley.Flick(0, 0.06, 700, -5);
        foley.Bump(0.1, 0.15, 210, 140, -2);
        foley.Flick(0.1, 0.06, 500, -7);
    }

    // Heard after every swipe, so it has no pitch that could quarrel with a song.
    private static void TileAppearance(Foley foley)
    {
        foley.Bump(0, 0.11, 360, 860, 0);
        foley.Flick(0, 0.04, 2000, -9);
        foley.Swish(0, 0.09, 1400, 2800, -19);
    }

    private static void ButtonClick(Foley foley)
    {
        foley.Flick(0, 0.025, 2200, -3);
        foley.Bump(0, 0.07, 720, 480, 0);
        foley.Flick(0.035, 0.03, 3000, -12);
    }

    // 1 s to the centre, 3 s faster, 3 s slower, 2 s back to the bar.
    private static void LuckySwirl(Foley foley)
    {
        TakeOff(foley, "D5 A5");
        foley.Whirl(-5, 0, 600, 975, 1725, 2100, 1725, 975, 600, 300, 0);
        foley.Run(1, 0.25, Wood, "D4 A4 F#4 B4", -9);
        foley.Run(2, 1 / 6.0, Wood, "E4 A4 D5 F#4 B4 E5", -8);
        foley.Run(3, 0.1, Wood, "A4 D5 F#5 B4 E5 A5 D5 F#5 B5 E6", -8);
        foley.Run(4, 0.1, Chime, "D6 B5 A5 F#5 B5 A5 F#5 E5 A5 F#5", -13);
        foley.Run(5, 1 / 6.0, Wood, "E5 D5 F#5 E5 D5 B4", -8);
        foley.Run(6, 0.25, Wood, "D5 B4 A4 E4", -9);
        foley.Crackle(5.8, 1.2, 14, 1800, -6);
        foley.Run(7, 0.04, Chime, "D4 A4 D5 F#5", -9);
        foley.Swish(7.4, 1.2, 1500, 500, -16, pan: -0.5);
    }

    // 1 s to the centre, 2 s turning; the tiles grow at 3.5 s and 4.5 s, jump at 5.5 s and land at 6 s; 2 s back.
    private static void TileSwap(Foley foley)
    {
        TakeOff(foley, "C5 G5");
        foley.Whirl(-11, 0, 300, 600, 1100, 1100, 1100, 900, 0);
        foley.Run(1, 0.25, Wood, "C5 G4 C5 G4 D5 G4 D5 G4", -10);
        foreach (var (at, notes, side) in new[] { (3.5, "C5 E5", 0.7), (4.5, "E5 G5", -0.7) })
        {
            foley.Swish(at, 0.5, 700, 2000, -12);
            foley.Run(at + 0.15, 0.1, Chime, notes, -8);
            foley.Swish(5.5, 0.5, 1500 - 1000 * side, 1500 + 1000 * side, -7, side);
        }

        Land(foley, 6);
        foley.Run(6, 0.05, Chime, "C5 E5 G5 C6", -8);
        foley.Swish(6.55, 1.2, 1500, 500, -16, pan: -0.5);
    }

    // 1 s to the centre, 1 s faster, 1 s slower, 1 s to the tile, which then burns.
    private static void Fire(Foley foley)
    {
        foley.Crackle(0, 0.12, 16, 3000, -2);
        TakeOff(foley, "A4 E5");
        foley.Whirl(-5, 0, 600, 1700, 600, 0);
        foley.Crackle(0.8, 3, 60, 2600, -7);
        foley.Run(1, 0.2, Wood, "A3 C4 E4 A4 C5 E5 C5 A4 E4 C4", -9);
        foley.Swish(3.15, 0.7, 1800, 500, -9);
        foley.Bump(4, 0.5, 140, 60, -3);
        foley.Flick(4, 1.6, 450, 3);
        foley.Swish(4, 1.1, 700, 2400, -11);
        foley.Crackle(4, 1.2, 110, 2800, 0);
    }

    // As Fire, but the patch jumps onto the hole and is smoothed down.
    private static void Patch(Foley foley)
    {
        foley.Crackle(0, 0.25, 50, 1900, -7);
        TakeOff(foley, "F4 C5");
        foley.Whirl(-7, 0, 300, 1000, 300, 0);
        foley.Run(1, 0.2, Wood, "F4 A4 C5 D5 F5 G5 F5 D5 C5 A4", -9);
        foley.Swish(3, 0.55, 600, 2000, -11);
        foley.Swish(3.45, 0.55, 2000, 700, -11);
        Land(foley, 4);
        foley.Swish(4.1, 0.22, 1800, 3000, -13, pan: 0.5);
        foley.Swish(4.32, 0.22, 3000, 1800, -14, pan: -0.5);
        foley.Run(4.05, 0.09, Chime, "F5 A5 C6", -9);
    }

    private static void GiftFireworks(Foley foley)
    {
        Bursts(foley, 0, 0.4, 0.9);
        foley.Run(0.05, 0.07, Chime, "G5 B5 D6 G6 A6 D7", -14);
    }

    // Stands in for the winning tune, and lasts as long as the sparks.
    private static void WinFireworks(Foley foley)
    {
        Bursts(foley, 0, 0.3, 0.75, 1.15);
        foley.Run(0, 0.12, Chime, "C5 G5 E5 C6", -14);
    }

    // The tile grows for 0.33 s, stays for 0.8 s, and reaches its slot at 1.55 s.
    private static void TargetReached(Foley foley)
    {
        foley.Flick(0, 0.04, 2000, -8);
        foley.Swish(0, 0.33, 700, 2400, -12);
        foley.Run(0, 0.11, Chime, "G4 D5 G5 B5", -5);
        foley.Swish(1.13, 0.42, 2200, 900, -14);
        foley.Run(1.55, 0, Wood, "G5 D6", -8);
    }

    // One of five, 5/12 s apart: the coin touches the slot, drops and settles.
    private static void CoinFall(Foley foley)
    {
        foley.Strike(0, Coin, 2350, -2);
        foley.Strike(0.085, Clay, 620, -4);
        foley.Strike(0.085, Coin, 1980, -4);
        foley.Strike(0.15, Coin, 2090, -11);
        foley.Strike(0.19, Coin, 2350, -17);
    }

    // Up to fifteen in a row, as little as 0.1 s apart.
    private static void CoinDrop(Foley foley)
    {
        foley.Flick(0, 0.015, 3500, -10);
        foley.Strike(0, Coin with { Ring = 0.16 }, 2090, 0);
    }

    // One of four, 0.2 s apart: there and back.
    private static void PiggyBankShake(Foley foley)
    {
        foreach (var at in new[] { 0, 0.09 })
        {
            foley.Strike(at, Clay, 540 + 900 * at, -3 - 30 * at);
            Scatter(foley, at, 0.05, 5, Coin with { Ring = 0.09 }, 2300, -5);
        }
    }

    private static void PiggyBankBreak(Foley foley)
    {
        foley.Bump(0, 0.25, 210, 80, 0);
        foley.Flick(0, 0.2, 1600, 0);
        Scatter(foley, 0, 0.35, 14, Clay, 1100, -4);
        Scatter(foley, 0.1, 0.55, 16, Coin, 2300, -10);
    }

    /// <summary>A booster leaves its panel and flies to the centre.</summary>
    private static void TakeOff(Foley foley, string notes)
    {
        foley.Flick(0, 0.05, 1800, -8);
        foley.Run(0, 0.1, Wood, notes, -7);
        foley.Swish(0.1, 0.8, 500, 1800, -12, pan: 0.4);
    }

    private static void Land(Foley foley, double at)
    {
        foley.Bump(at, 0.18, 240, 120, -1);
        foley.Flick(at, 0.08, 1300, -2);
    }

    /// <summary>Paper crackers: a pop each, then falling sparks.</summary>
    private static void Bursts(Foley foley, params double[] times)
    {
        foreach (var (index, at) in times.Index())
        {
            foley.Bump(at, 0.35, foley.Between(150, 210), 60, -3 - index);
            foley.Flick(at, 0.4, foley.Between(700, 1300), -2 - index, pan: index % 2 * 0.8 - 0.4);
            foley.Crackle(at + 0.12, 0.95, 45, 3600, -7 - index);
        }
    }

    /// <summary>Small things of about one size that fall ever more softly.</summary>
    private static void Scatter(Foley foley, double at, double length, int count, Material material, double hertz, double level)
    {
        for (var i = 0; i < count; i++)
        {
            var progress = (i + foley.Between(0, 1)) / count;
            var pitch = hertz * foley.Between(0.7, 1.4);
            foley.Strike(at + progress * length, material, pitch, level - 12 * progress, foley.Between(-0.5, 0.5));
        }
    }
}
