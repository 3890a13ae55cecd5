using Microsoft.Extensions.Time.Testing;
using Nimbrasoft.Quorvel.Desktop.Graphics;
using Nimbrasoft.Quorvel.Desktop.Windowing;
using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Nimbrasoft.Quorvel.Desktop.Tests;

public sealed class WindowingTests
{
    [Theory]
    [InlineData(0, 2, 60)]
    [InlineData(0, 25, 40)]
    [InlineData(144, 2, 147)]
    [InlineData(60, 1000 / 60.05, 60)]
    public void FramesComeAtTheRateOfTheDisplayWithoutARushAfterAStall(float syncRate, double workMilliseconds, int expectedRate)
    {
        var clock = new FakeTimeProvider();
        var pacer = new FramePacer(clock);
        clock.Advance(TimeSpan.FromSeconds(5));

        var frames = 0;
        for (var end = clock.GetUtcNow().AddSeconds(1); clock.GetUtcNow() < end; frames++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(workMilliseconds));
            clock.Advance(pacer.NextWait(syncRate));
        }

        Assert.InRange(frames, expectedRate, expectedRate + 3);
    }

    [Fact]
    public void OnlyTheLeftButtonTouchesAndLosingTheFocusCancelsIt()
    {
        using var host = new TestHost();
        var translator = new InputTranslator(host.World.Input, point => 2 * point);
        var motion = new SDL_Event { motion = new() { type = SDL_EVENT_MOUSE_MOTION, x = 30 } };
        SDL_Event[] events =
        [
            motion,
            Button(SDL_EVENT_MOUSE_BUTTON_DOWN, SDLButton.SDL_BUTTON_RIGHT),
            Button(SDL_EVENT_MOUSE_BUTTON_DOWN, SDLButton.SDL_BUTTON_LEFT),
            Button(SDL_EVENT_MOUSE_BUTTON_UP, SDLButton.SDL_BUTTON_RIGHT),
            motion,
            new() { type = (uint)SDL_EVENT_WINDOW_FOCUS_LOST },
            Button(SDL_EVENT_MOUSE_BUTTON_UP, SDLButton.SDL_BUTTON_LEFT),
        ];

        var seen = events.Select(e =>
        {
            translator.Translate(e);
            host.Frame();
            return $"{host.World.Input.Touch?.Phase}{host.World.Input.Touch?.Position.X}";
        });

        Assert.Equal(["", "", "Began20", "Stationary20", "Moved60", "Cancelled60", ""], seen);

        static SDL_Event Button(SDL_EventType type, SDLButton button) => new() { button = new() { type = type, button = (byte)button, x = 10 } };
    }

    [Fact]
    public unsafe void SdlsSoftwareRendererDrawsWhatTheScreenshotsShow()
    {
        using var host = new TestHost();
        var tinted = new Image(Picture.At("art/fx/glow")) { Color = new Color(1, 0.5f, 0) };
        host.World.Stage.Add(
            new SceneObject("Desk").Stretched().With(new Image { Color = new Color(0.2f, 0.6f, 0.9f) }),
            new SceneObject("Turned").Sized(60).At(0, 40).Turned(30).Faded(0.6f).With(tinted),
            new SceneObject("Window", new SceneObject("Text").Sized(90, 30).With(new Text("Cut paper", 15))).Sized(40).At(0, -40).Clipping());
        using var expected = host.Screenshot();

        using var actual = new SKBitmap(expected.Info);
        var surface = SDL_CreateSurfaceFrom(actual.Width, actual.Height, SDL_PIXELFORMAT_RGBA32, actual.GetPixels(), actual.RowBytes);
        var sdl = SDL_CreateSoftwareRenderer(surface);
        using (var renderer = host.World.Renderer = new Renderer(new SdlGraphics(sdl), host.World.Log, Color.Black))
        {
            host.WaitUntil(() => host.World.RunFrame() && SDL_FlushRenderer(sdl) && renderer.IsSharp);
        }

        SDL_DestroyRenderer(sdl);
        SDL_DestroySurface(surface);
        Assert.InRange(expected.Bytes.Zip(actual.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 8);
    }
}
