namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>The pictures that several screens use. A picture of one screen alone is named in that screen's layout.</summary>
public static class Art
{
    /// <summary>The folder of the packaged pictures.</summary>
    public const string Folder = "art";

    public static readonly Picture Desk = At("kit/desk");
    public static readonly Picture Sheet = At("kit/sheet");
    public static readonly Picture Scrap = At("kit/scrap");
    public static readonly Picture Stitches = At("kit/stitches");
    public static readonly Picture Card = At("kit/card");
    public static readonly Picture Well = At("kit/well");
    public static readonly Picture Ribbon = At("kit/ribbon");
    public static readonly Picture Pill = At("kit/pill");
    public static readonly Picture PillStitches = At("kit/pill-stitches");
    public static readonly Picture Disc = At("kit/disc");
    public static readonly Picture TopBar = At("kit/top-bar");
    public static readonly Picture Tape = At("kit/tape");

    public static readonly Picture Coin = At("items/coin");
    public static readonly Picture Heart = At("items/heart");
    public static readonly Picture Star = At("items/star");
    public static readonly Picture EmptyStar = At("items/star-empty");
    public static readonly Picture PiggyBank = At("items/piggy-bank");
    public static readonly Picture SevenMoves = At("items/seven-moves");

    /// <summary>In the order of <see cref="BoosterType"/>.</summary>
    public static readonly Picture[] Boosters =
        [At("boosters/lucky-swirl"), At("boosters/tile-swap"), At("boosters/fire"), At("boosters/patch")];

    // White shapes for particles and decorations, which are tinted where they are used.
    public static readonly Picture Circle = At("fx/circle");
    public static readonly Picture Confetti = At("fx/confetti");
    public static readonly Picture Dot = At("fx/dot");
    public static readonly Picture Glow = At("fx/glow");
    public static readonly Picture Rays = At("fx/rays");
    public static readonly Picture Spark = At("fx/spark");
    public static readonly Picture Starlet = At("fx/star");
    public static readonly Picture Streamer = At("fx/streamer");

    /// <summary>The file assets/art/<paramref name="path"/>.svg.</summary>
    public static Picture At(string path) => Picture.At($"{Folder}/{path}");

    /// <summary>A white glyph from assets/art/icons.</summary>
    public static Picture Icon(string name) => At($"icons/{name}");
}
