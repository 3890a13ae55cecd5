namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>The colours and sizes of cut paper on a desk.</summary>
public static class Theme
{
    public const float TitleSize = 7;
    public const float HeadingSize = 5.8f;
    public const float BodySize = 4.6f;
    public const float SmallSize = 3.8f;

    public const float DialogWidth = 82;

    /// <summary>The room for content within a dialog's stitches.</summary>
    public const float ContentWidth = 68;

    public const float Gap = 4;
    public const float ButtonHeight = 12;

    /// <summary>How far the top bar reaches into the screen.</summary>
    public const float TopBarHeight = 14;

    public static readonly Color Ink = Color.FromRgb(0x2b2440);
    public static readonly Color FadedInk = Color.FromRgb(0x655d78);
    public static readonly Color Paper = Color.FromRgb(0xfffaf0);
    public static readonly Color EmptyCell = Color.FromRgb(0xf0e6d2);
    public static readonly Color Kraft = Color.FromRgb(0xe2bd88);
    public static readonly Color Desk = Color.FromRgb(0x1f6f78);
    public static readonly Color DeepDesk = Color.FromRgb(0x15505c);
    public static readonly Color Go = Color.FromRgb(0x27824a);
    public static readonly Color Stop = Color.FromRgb(0xd4402f);
    public static readonly Color Reward = Color.FromRgb(0xffc53d);

    public static readonly Color Sky = Color.FromRgb(0xbfe6f2);
    public static readonly Color Lime = Color.FromRgb(0xc9e88f);
    public static readonly Color Lemon = Color.FromRgb(0xffd95e);
    public static readonly Color Orange = Color.FromRgb(0xffa552);
    public static readonly Color Pink = Color.FromRgb(0xf7a8c9);
    public static readonly Color Violet = Color.FromRgb(0x8e4fc0);
    public static readonly Color Blue = Color.FromRgb(0x2f6fd6);

    /// <summary>For confetti and other cheer.</summary>
    public static readonly Color[] Festive = [Sky, Lime, Lemon, Orange, Stop, Pink, Violet, Blue];

    /// <summary>White or ink, whichever is legible on the colour.</summary>
    public static Color TextOn(Color background) =>
        0.3f * background.R + 0.59f * background.G + 0.11f * background.B > 0.6f ? Ink : Color.White;
}
