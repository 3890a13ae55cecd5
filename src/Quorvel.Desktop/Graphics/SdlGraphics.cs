using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Nimbrasoft.Quorvel.Desktop.Graphics;

/// <summary>Draws the engine's quads with an SDL renderer, which stays its creator's to present and destroy.</summary>
public sealed unsafe class SdlGraphics(SDL_Renderer* renderer) : IGraphics
{
    private static readonly int[] CornersOfQuad = [0, 1, 2, 0, 2, 3];

    private int[] _indices = [];

    public (int Width, int Height) OutputSize
    {
        get
        {
            int width, height;
            SDL_GetRenderOutputSize(renderer, &width, &height);
            return (width, height);
        }
    }

    public ITexture CreateTexture(int width, int height) => new Texture(renderer, width, height);

    public void Clear(Color color)
    {
        SDL_SetRenderDrawColorFloat(renderer, color.R, color.G, color.B, color.A);
        SDL_RenderClear(renderer);
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
    }

    public void SetClip(int x, int y, int width, int height)
    {
        var clip = new SDL_Rect { x = x, y = y, w = width, h = height };
        SDL_SetRenderClipRect(renderer, &clip);
    }

    public void Draw(ITexture? texture, ReadOnlySpan<Vertex> vertices)
    {
        var indexCount = vertices.Length / 4 * CornersOfQuad.Length;
        if (_indices.Length < indexCount)
        {
            _indices = [.. Enumerable.Range(0, vertices.Length).SelectMany(quad => CornersOfQuad.Select(corner => 4 * quad + corner))];
        }

        fixed (SDL_Vertex* first = MemoryMarshal.Cast<Vertex, SDL_Vertex>(vertices))
        fixed (int* indices = _indices)
        {
            SDL_RenderGeometry(renderer, texture is Texture own ? own.Handle : null, first, vertices.Length, indices, indexCount);
        }
    }

    private sealed class Texture : ITexture
    {
        public Texture(SDL_Renderer* renderer, int width, int height)
        {
            Handle = SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
            SDL_SetTextureBlendMode(Handle, SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED);
        }

        public SDL_Texture* Handle { get; }

        public void Update(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
        {
            var area = new SDL_Rect { x = x, y = y, w = width, h = height };
            fixed (byte* first = pixels)
            {
                SDL_UpdateTexture(Handle, &area, (nint)first, width * 4);
            }
        }

        public void Dispose() => SDL_DestroyTexture(Handle);
    }
}
