using System.Buffers;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>
/// Shared textures for small pictures, packed in shelves, so that a screen's many small pictures are drawn together:
/// a change of texture costs a software renderer as much as a tenth of a screenful of pixels. Each picture is framed by
/// a copy of its own edge, so that filtering at its edge reads what it would read in a texture of its own. A place that
/// is let go serves the next picture that fits it; a page that holds no picture any more goes.
/// </summary>
internal sealed class PictureAtlas(IGraphics graphics)
{
    /// <summary>The largest side of a picture that is packed.</summary>
    public const int MaxSide = 128;

    public const int PageSide = 1024;

    private const int Rim = 1;

    private readonly List<Page> _pages = [];

    /// <returns>A place for a picture of that size, or none for a larger one.</returns>
    public Placed? Reserve(int width, int height)
    {
        if (width > MaxSide || height > MaxSide)
        {
            return null;
        }

        var (outerWidth, outerHeight) = (width + 2 * Rim, height + 2 * Rim);
        foreach (var page in _pages)
        {
            if (page.Reserve(outerWidth, outerHeight) is { } place)
            {
                return new Placed(page, place, width, height);
            }
        }

        var added = new Page(this, graphics.CreateTexture(PageSide, PageSide));
        _pages.Add(added);
        return new Placed(added, added.Reserve(outerWidth, outerHeight)!.Value, width, height);
    }

    /// <summary>A page's texture.</summary>
    internal sealed class Page(PictureAtlas atlas, ITexture texture)
    {
        private readonly List<(int X, int Y, int Width, int Height)> _free = [];
        private int _x, _y, _shelfHeight, _held;

        public ITexture Texture => texture;

        public (int X, int Y, int Width, int Height)? Reserve(int width, int height)
        {
            var reused = _free.FindIndex(free => free.Width >= width && free.Height >= height);
            if (reused >= 0)
            {
                var free = _free[reused];
                _free.RemoveAt(reused);
                _held++;
                return free;
            }

            if (_x + width > PageSide)
            {
                (_x, _y, _shelfHeight) = (0, _y + _shelfHeight, 0);
            }

            if (_y + height > PageSide)
            {
                return null;
            }

            (_shelfHeight, _x, _held) = (Math.Max(_shelfHeight, height), _x + width, _held + 1);
            return (_x - width, _y, width, height);
        }

        public void Free((int X, int Y, int Width, int Height) place)
        {
            _free.Add(place);
            if (--_held == 0)
            {
                texture.Dispose();
                atlas._pages.Remove(this);
            }
        }
    }

    /// <summary>A picture's place on a page. Its rows are written with the rim round them.</summary>
    internal sealed class Placed(Page page, (int X, int Y, int Width, int Height) place, int width, int height) : ITexture
    {
        private bool _isFreed;

        public ITexture Page => page.Texture;

        /// <summary>Where the picture's own top left corner is, in fractions of the page.</summary>
        public Vector2 Offset { get; } = new Vector2(place.X + Rim, place.Y + Rim) / PageSide;

        /// <summary>The picture's size in fractions of the page.</summary>
        public Vector2 Scale { get; } = new Vector2(width, height) / PageSide;

        /// <summary>Takes whole rows only.</summary>
        public void Update(int x, int y, int areaWidth, int areaHeight, ReadOnlySpan<byte> pixels)
        {
            if (x != 0 || areaWidth != width)
            {
                throw new ArgumentOutOfRangeException(nameof(areaWidth), "A packed picture takes whole rows.");
            }

            // The rim copies the picture's outer rows and columns; the rows above the first and below the last come
            // with the rows that they copy.
            var (above, below) = (y == 0 ? Rim : 0, y + areaHeight == height ? Rim : 0);
            var (rowBytes, outerBytes) = (areaWidth * 4, (areaWidth + 2 * Rim) * 4);
            var rows = above + areaHeight + below;

            // Every picture of the warm-up comes this way: a new array for each would be megabytes of garbage.
            var framed = ArrayPool<byte>.Shared.Rent(rows * outerBytes);
            try
            {
                for (var row = 0; row < rows; row++)
                {
                    var source = pixels.Slice(Math.Clamp(row - above, 0, areaHeight - 1) * rowBytes, rowBytes);
                    var target = framed.AsSpan(row * outerBytes, outerBytes);
                    source.CopyTo(target[(Rim * 4)..]);
                    source[..4].CopyTo(target);
                    source[^4..].CopyTo(target[^4..]);
                }

                page.Texture.Update(place.X + x, place.Y + Rim + y - above, areaWidth + 2 * Rim, rows, framed.AsSpan(0, rows * outerBytes));
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(framed);
            }
        }

        public void Dispose()
        {
            if (!_isFreed)
            {
                _isFreed = true;
                page.Free(place);
            }
        }
    }
}
