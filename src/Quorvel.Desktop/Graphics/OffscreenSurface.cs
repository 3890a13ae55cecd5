/*
 * Ties an SDL surface, a software renderer on it and an SdlGraphics together, so that what callers
 * draw through Graphics lands in memory that Read can copy.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nimbrasoft.Quorvel.Desktop.Graphics;

/// <summary>Pixels in memory that SDL's software renderer draws on. It needs no display.</summary>
public sealed unsafe class OffscreenSurface : IDisposable
{
    private readonly SDL_Surface* _surface;
    private readonly SDL_Renderer* _renderer;

    public OffscreenSurface(int width, int height)
    {
        _surface = SDL_CreateSurface(width, height, SDL_PIXELFORMAT_RGBA32);
        _renderer = SDL_CreateSoftwareRenderer(_surface);
        Graphics = _renderer is not null ? new SdlGraphics(_renderer) : throw new InvalidOperationException(SDL_GetError());
    }

    public IGraphics Graphics { get; }

    /// <summary>A copy of what has been drawn.</summary>
    public SKBitmap Read()
    {
        // The renderer queues its work, so the surface may lack the latest draws until this flush.
        SDL_FlushRenderer(_renderer);
        using var pixels = new SKBitmap();
        pixels.InstallPixels(
            new SKImageInfo(_surface->w, _surface->h, SKColorType.Rgba8888, SKAlphaType.Opaque), _surface->pixels, _surface->pitch);
        // The installed bitmap only borrows the surface's memory; the copy outlives Dispose.
        return pixels.Copy();
    }

    public void Dispose()
    {
        SDL_DestroyRenderer(_renderer);
        SDL_DestroySurface(_surface);
    }
}
