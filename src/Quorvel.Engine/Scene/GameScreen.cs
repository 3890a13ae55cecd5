namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>The portrait screen that the game always sees, whatever the window is. Its origin is at the bottom left.</summary>
public static class GameScreen
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float PixelsPerUnit = Width / 100f;

    /// <summary>The size in world units.</summary>
    public static readonly Vector2 Units = new Vector2(Width, Height) / PixelsPerUnit;

    public static readonly Box SafeArea = new(0, 0, Width, Height);

    public static IReadOnlyList<Box> Cutouts => [];
}
