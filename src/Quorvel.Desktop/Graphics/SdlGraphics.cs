/*
 * Turns quads of four vertices each into indexed triangles for SDL, and keeps to one alpha
 * convention throughout. The renderer's name, read once at construction, decides whether colours
 * pass through premultiplied or are divided by their alpha first, and BlendMode follows the same
 * choice. CreateTexture hands that choice to each texture for its uploads, while Draw applies it
 * to the vertices.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Nimbrasoft.Quorvel.Desktop.Graphics;

/// <summary>Draws the engine's quads with an SDL renderer, which stays its creator's to present and destroy.</summary>
public sealed unsafe class SdlGraphics(SDL_Renderer* renderer) : IGraphics
{
    private static readonly int[] CornersOfQuad = [0, 1, 2, 0, 2, 3];

    // SDL's last resort, the software renderer, cannot blend premultiplied triangles: it gets plain colours.
    private readonly bool _isPremultiplied = SDL_GetRendererName(renderer) != "software";
    /// <summary>
    /// Shared by all draws and replaced only by a longer list, since a quad's indices do not depend
    /// on the batch.
    /// </summary>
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

    private SDL_BlendMode BlendMode =>
        _isPremultiplied ? SDL_BlendMode.SDL_BLENDMODE_BLEND_PREMULTIPLIED : SDL_BlendMode.SDL_BLENDMODE_BLEND;

    public ITexture CreateTexture(int width, int height)
    {
        var handle = SDL_CreateTexture(renderer, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        SDL_SetTextureBlendMode(handle, BlendMode);
        return new Texture(handle, _isPremultiplied);
    }

    public void Clear(Color color)
    {
        SDL_SetRenderDrawColorFloat(renderer, color.R, color.G, color.B, color.A);
        SDL_RenderClear(renderer);
        // Untextured quads blend by the renderer's own mode, which is set only here, so Clear must
        // come before the first of them.
        SDL_SetRenderDrawBlendMode(renderer, BlendMode);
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
            // Quad 1 gets 4, 5, 6, 4, 6, 7. The range counts vertices, not quads, so the list also
            // serves batches up to four times as large.
            _indices = [.. Enumerable.Range(0, vertices.Length).SelectMany(quad => CornersOfQuad.Select(corner => 4 * quad + corner))];
        }

        // The cast reads Vertex memory as SDL_Vertex, so both must keep the same layout.
        fixed (SDL_Vertex* first = MemoryMarshal.Cast<Vertex, SDL_Vertex>(_isPremultiplied ? vertices : Plain(vertices)))
        fixed (int* indices = _indices)
        {
            SDL_RenderGeometry(renderer, texture is Texture own ? own.Handle : null, first, vertices.Length, indices, indexCount);
        }
    }

    private static Vertex[] Plain(ReadOnlySpan<Vertex> vertices)
    {
        var plain = vertices.ToArray();
        foreach (ref var vertex in plain.AsSpan())
        {
            var (red, green, blue, alpha) = vertex.Color;
            vertex = vertex with { Color = new Color(red / alpha, green / alpha, blue / alpha, alpha) };
        }

        return plain;
    }

    private sealed class Texture(SDL_Texture* handle, bool isPremultiplied) : ITexture
    {
        public SDL_Texture* Handle => handle;

        public void Update(int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
        {
            var area = new SDL_Rect { x = x, y = y, w = width, h = height };
            fixed (byte* first = isPremultiplied ? pixels : Plain(pixels))
            {
                SDL_UpdateTexture(handle, &area, (nint)first, width * 4);
            }
        }

        public void Dispose() => SDL_DestroyTexture(handle);

        private static byte[] Plain(ReadOnlySpan<byte> pixels)
        {
            var plain = pixels.ToArray();
            for (var i = 0; i < plain.Length; i++)
            {
                // Setting the two low bits finds the pixel's alpha byte: for i = 5 it is byte 7.
                var alpha = pixels[i | 3];
                // A colour of 64 under alpha 128 becomes 64 * 255 / 128 = 127. Premultiplied
                // colours do not exceed their alpha, which keeps the quotient within a byte.
                plain[i] = i % 4 == 3 || alpha == 0 ? alpha : (byte)(pixels[i] * 255 / alpha);
            }

            return plain;
        }
    }
}
