/*
 * Averages frame times by moving a tenth of the way to each new one. Starting from 0, it reads
 * high at first: a steady 60 fps shows as 600 after one frame.
 */
namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>Shows the smoothed frame rate in the top right corner.</summary>
public sealed class FPSDisplay : Component, IGuiDrawer
{
    private const int Width = GameScreen.Width * 13 / 100;
    private const int Height = GameScreen.Height * 2 / 100;

    private float _deltaTime;

    public void OnGuiDraw(Gui gui) => gui.Label(
        new Box(GameScreen.Width - Width, 0, Width, Height), $"{1 / _deltaTime:0.} fps", Anchor.Center, Height, Color.Black, Color.White);

    protected override void OnFrame() => _deltaTime += (World.UnscaledFrameTime - _deltaTime) * 0.1f;
}
