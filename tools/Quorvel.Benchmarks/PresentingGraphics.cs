using System.Diagnostics;
using Nimbrasoft.Quorvel.Desktop.Windowing;
using static SDL.SDL3;

namespace Nimbrasoft.Quorvel.Benchmarks;

/// <summary>The window's own graphics, which also show what was drawn since the last time, and say how long that took.</summary>
internal sealed class PresentingGraphics(GameWindow window) : IGraphics
{
    private bool _isDrawn;

    /// <summary>Milliseconds that the last <see cref="Present"/> waited for the window.</summary>
    public double PresentTime { get; private set; }

    /// <summary>Milliseconds of this thread's processor time that the last <see cref="Present"/> took.</summary>
    public double PresentProcessorTime { get; private set; }

    public (int Width, int Height) OutputSize => window.Graphics.OutputSize;

    public ITexture CreateTexture(int width, int height) => window.Graphics.CreateTexture(width, height);

    public void Clear(Color color)
    {
        _isDrawn = true;
        window.Graphics.Clear(color);
    }

    public void SetClip(int x, int y, int width, int height) => window.Graphics.SetClip(x, y, width, height);

    public void Draw(ITexture? texture, ReadOnlySpan<Vertex> vertices) => window.Graphics.Draw(texture, vertices);

    public void Present()
    {
        var (start, processorStart) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds);
        if (_isDrawn)
        {
            window.Present();
            _isDrawn = false;
        }

        SDL_PumpEvents();
        PresentTime = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        PresentProcessorTime = ThreadClock.Milliseconds - processorStart;
    }
}
