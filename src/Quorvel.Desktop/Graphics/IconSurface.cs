using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nimbrasoft.Quorvel.Desktop.Graphics;

/// <summary>A square picture as the desktop wants its icons: with colours that are not premultiplied. Safe on any thread.</summary>
internal sealed unsafe class IconSurface : IDisposable
{
    private const int Side = 128;

    public IconSurface(Picture picture)
    {
        Handle = SDL_CreateSurface(Side, Side, SDL_PIXELFORMAT_RGBA32);
        using var bitmap = picture.Rasterize(Side, Side);
        using var pixels = bitmap.PeekPixels();
        pixels.ReadPixels(bitmap.Info.WithAlphaType(SKAlphaType.Unpremul), Handle->pixels, Handle->pitch);
    }

    public SDL_Surface* Handle { get; }

    public void Dispose() => SDL_DestroySurface(Handle);
}
