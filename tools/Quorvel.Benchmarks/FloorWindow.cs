/*
 * Run has Skia draw two pictures, uploads each once as an SDL texture, and from then on each frame
 * is only a clear, 61 texture copies and a present. GameBenchmark starts it as a child process and
 * hears from it through standard output: the first-frame line stops its start-up clock, and the
 * lines after the timed frames become the floor's results. With zero frames it ends after the
 * first picture.
 */
using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nimbrasoft.Quorvel.Benchmarks;

/// <summary>
/// The least that a game of this kind can do: a bare SDL window that shows one background and 60 sprites, each pictured
/// once by Skia and drawn as a textured quad. It runs as a process of its own, so that its start and memory are its own.
/// </summary>
internal static unsafe class FloorWindow
{
    public const string Command = "floor";
    public const string FirstFrame = "first frame";

    private const int Sprites = 60;
    private const int SpriteSize = 64;

    /// <summary>Shows the first frame, then, unless that is all, times frames and reports them and the memory.</summary>
    public static int Run(int width, int height, int frames)
    {
        // SDL reads this hint while it initialises video, so it has to come before SDL_Init. An
        // unset or empty WAYLAND_DISPLAY leaves only x11; otherwise Wayland is tried first, then
        // x11.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "" ? "x11" : "wayland,x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"There is no display: {SDL_GetError()}");
            return 1;
        }

        var window = SDL_CreateWindow("Floor", width, height, 0);
        var renderer = SDL_CreateRenderer(window, (byte*)null);
        // With vertical sync on, a present could wait for the display, and the median would show
        // the refresh interval instead of the cost of drawing.
        SDL_SetRenderVSync(renderer, 0);
        var background = Upload(renderer, width, height, DrawBackground);
        var sprite = Upload(renderer, SpriteSize, SpriteSize, DrawSprite);
        Draw(renderer, background, sprite, width, height, frame: 0);
        SDL_RenderPresent(renderer);
        Console.WriteLine(FirstFrame);

        var times = new Samples();
        for (var frame = 1; frame <= frames; frame++)
        {
            SDL_PumpEvents();
            // Events are pumped before the clock starts, so a sample holds only drawing and
            // presenting.
            times.Time(() =>
            {
                Draw(renderer, background, sprite, width, height, frame);
                SDL_RenderPresent(renderer);
            });
        }

        if (frames > 0)
        {
            Measure.Report(Measure.Frame, times.Median);
            Measure.Report(Measure.Memory, Process.GetCurrentProcess().WorkingSet64);
            Console.WriteLine($"{Measure.Renderer} {SDL_GetRendererName(renderer)}");
        }

        // Textures belong to their renderer and go before it, as the renderer goes before its
        // window.
        SDL_DestroyTexture(sprite);
        SDL_DestroyTexture(background);
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    private static void Draw(SDL_Renderer* renderer, SDL_Texture* background, SDL_Texture* sprite, int width, int height, int frame)
    {
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_RenderClear(renderer);
        SDL_RenderTexture(renderer, background, null, null);
        for (var index = 0; index < Sprites; index++)
        {
            // The sprites drift, so that no frame is quite like the last.
            var angle = (frame + index * 37) * 0.02f;
            // The factor stays between 0.05 and 0.95 of the free span: at width 1064 the span is
            // 1000, so x runs from 50 to 950 and the sprite remains whole.
            var place = new SDL_FRect
            {
                x = (width - SpriteSize) * (0.5f + 0.45f * MathF.Cos(angle + index)),
                y = (height - SpriteSize) * (0.5f + 0.45f * MathF.Sin(angle * 0.7f + index)),
                w = SpriteSize,
                h = SpriteSize,
            };
            SDL_RenderTexture(renderer, sprite, null, &place);
        }
    }

    private static SDL_Texture* Upload(SDL_Renderer* renderer, int width, int height, Action<SKCanvas, int, int> draw)
    {
        // Byte order and premultiplied alpha must match the texture's format and blend mode below,
        // or colours and soft edges come out wrong.
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            draw(canvas, width, height);
        }

        var texture = SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        // SDL copies the pixels here, so the bitmap can be disposed on return.
        SDL_UpdateTexture(texture, null, bitmap.GetPixels(), bitmap.RowBytes);
        return texture;
    }

    private static void DrawBackground(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height), [SKColors.SkyBlue, SKColors.SeaGreen], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, width, height, paint);
    }

    private static void DrawSprite(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(width * 0.4f, height * 0.4f), width / 2f, [SKColors.LightYellow, SKColors.Goldenrod], SKShaderTileMode.Clamp),
        };
        // The radius is 31 for a 64-pixel sprite, which leaves a pixel around it for the smoothed
        // edge.
        canvas.DrawCircle(width / 2f, height / 2f, width / 2f - 1, paint);
    }
}
