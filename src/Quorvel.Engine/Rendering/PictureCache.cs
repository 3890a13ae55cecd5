using System.Collections.Concurrent;
using SkiaSharp;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>
/// The textures of pictures. They are rasterised off the main thread for the pixels that they cover, and uploaded a
/// few rows a frame; until one is ready, the nearest other size of the same picture stands in. Small ones share the
/// pages of a <see cref="PictureAtlas"/>.
/// </summary>
internal sealed class PictureCache(IGraphics graphics, Log log) : IDisposable
{
    private const int MaxSide = 4096;
    private const float GrowthHeadroom = 1.5f;
    private const int FramesToKeepUnused = 300;
    // A picture prepared ahead waits this long for its first showing.
    private const int FramesToKeepAhead = 3600;
    // Uploading a window's worth of pixels at once costs a frame some milliseconds. A larger picture is kept in strips of this size.
    private const int UploadPixelsPerFrame = 75_000;

    private readonly PictureAtlas _atlas = new(graphics);
    private readonly Dictionary<Picture, List<Raster>> _rasters = [];
    private readonly ConcurrentQueue<Raster> _finished = new();
    private readonly Queue<Raster> _patient = new();
    private Raster? _uploading;
    private bool _hasBeenWhole;
    private int _underWay;
    private long _frame;

    public float PixelsPerUnit { get; private set; } = GameScreen.PixelsPerUnit / 2;

    /// <summary>A picture of this frame could not be drawn at all.</summary>
    public bool HasGaps { get; private set; }

    /// <summary>A frame has shown every picture.</summary>
    public bool HasBeenWhole => _hasBeenWhole;

    /// <summary>A picture of this frame was drawn from a stand-in, or not at all.</summary>
    public bool HasStandIns { get; private set; }

    public void BeginFrame(float pixelsPerUnit)
    {
        // No frame is shown before the first one without gaps, so until then the uploads need not wait.
        _hasBeenWhole |= _frame > 0 && !HasGaps;
        (PixelsPerUnit, HasGaps, HasStandIns) = (pixelsPerUnit, false, false);
        // Whole rows, and at least one: a budget's worth of rows is a strip's. Each row goes into a new texture, which
        // the driver has cleared first: that costs as much again.
        var budget = _hasBeenWhole ? UploadPixelsPerFrame : int.MaxValue;
        for (var isFirst = true; (_uploading ?? Receive()) is { } raster && (isFirst || budget >= raster.Width); isFirst = false)
        {
            budget -= 2 * Upload(raster, budget);
        }

        if (_underWay == 0 && _patient.TryDequeue(out var next))
        {
            Begin(next);
        }

        if (++_frame % 60 == 0)
        {
            DropUnused();
        }
    }

    public ITexture? Get(Picture picture, Vector2 pixels, bool isSteady)
    {
        var (width, height) = Whole(pixels);
        var rasters = RastersOf(picture);
        var isWaiting = false;
        Raster? best = null;
        foreach (var raster in rasters)
        {
            isWaiting |= raster.IsBegun && !raster.Ready.Task.IsCompletedSuccessfully;
            if (raster.Texture is not null && (best is null || raster.Misfit(width, height) < best.Misfit(width, height)))
            {
                best = raster;
            }
        }

        var isGoodEnough = isSteady ? best?.Misfit(width, height) == 0 : best?.Width >= width * 0.9f;
        if (!isGoodEnough && !isWaiting)
        {
            Begin(Add(picture, isSteady ? pixels : pixels * GrowthHeadroom));
        }

        if (!rasters[^1].Ready.Task.IsFaulted)
        {
            HasStandIns |= !isGoodEnough;
            HasGaps |= best is null;
        }

        if (best is not null)
        {
            (best.LastUsed, best.FramesKeptUnused) = (_frame, FramesToKeepUnused);
        }

        return best?.Texture;
    }

    /// <summary>Rasterises a picture at its own size, at once, and keeps that until it is released.</summary>
    public Task Prepare(Picture picture)
    {
        var raster = AddAtOwnSize(picture);
        raster.IsKept = true;
        Begin(raster);
        return raster.Ready.Task;
    }

    /// <summary>
    /// Rasterises a picture at its own size, after the work that the screen waits for, so that its first showing finds
    /// it ready. Unlike a prepared one, it goes once it has not been drawn for a while.
    /// </summary>
    public Task PrepareAhead(Picture picture)
    {
        var raster = AddAtOwnSize(picture);
        if (!raster.IsBegun)
        {
            raster.FramesKeptUnused = FramesToKeepAhead;
            _patient.Enqueue(raster);
        }

        return raster.Ready.Task;
    }

    public void Release(Picture picture)
    {
        _rasters.Remove(picture, out var rasters);
        rasters?.ForEach(raster => raster.Drop());
    }

    public void Dispose()
    {
        foreach (var picture in _rasters.Keys)
        {
            Release(picture);
        }
    }

    /// <summary>The whole pixels that cover a size. <see cref="Painter.Snap"/> rounds the same way.</summary>
    internal static Vector2 Cover(Vector2 pixels) =>
        Vector2.Max(Vector2.One, Vector2.Round(pixels - new Vector2(0.01f), MidpointRounding.ToPositiveInfinity));

    private static (int Width, int Height) Whole(Vector2 pixels)
    {
        var size = Cover(pixels * Math.Min(1, MaxSide / Math.Max(pixels.X, pixels.Y)));
        return ((int)size.X, (int)size.Y);
    }

    private List<Raster> RastersOf(Picture picture) =>
        _rasters.TryGetValue(picture, out var rasters) ? rasters : _rasters[picture] = [];

    private Raster Add(Picture picture, Vector2 pixels)
    {
        var (width, height) = Whole(pixels);
        var rasters = RastersOf(picture);
        if (rasters.Find(known => known.Misfit(width, height) == 0) is not { } raster)
        {
            rasters.Add(raster = new Raster(picture, width, height));
        }

        return raster;
    }

    private Raster AddAtOwnSize(Picture picture) => Add(picture, (picture.Size + 2 * picture.Bleed) * PixelsPerUnit);

    private void Begin(Raster raster)
    {
        if (raster.IsBegun)
        {
            return;
        }

        raster.IsBegun = true;
        _underWay++;
        raster.Work = Task.Run(() => raster.Picture.Rasterize(raster.Width, raster.Height));
        raster.Work.ContinueWith(_ => _finished.Enqueue(raster), TaskScheduler.Default);
    }

    /// <summary>Takes the next finished raster, and starts uploading it unless it failed or is no longer wanted.</summary>
    private Raster? Receive()
    {
        while (_finished.TryDequeue(out var raster))
        {
            _underWay--;
            if (raster.Work!.Exception?.InnerException is { } failure)
            {
                log.Write(failure);
                raster.Ready.TrySetException(failure);
            }
            else if (raster.IsDropped)
            {
                Free(raster.Work.Result);
            }
            else
            {
                raster.Staging = raster.Width * raster.Height > UploadPixelsPerFrame
                    ? new StripedTexture(graphics, raster.Width, raster.Height, Math.Max(1, UploadPixelsPerFrame / raster.Width))
                    : _atlas.Reserve(raster.Width, raster.Height) ?? graphics.CreateTexture(raster.Width, raster.Height);
                return _uploading = raster;
            }
        }

        return null;
    }

    /// <summary>Uploads rows of the raster, at least one, within the budget. The texture is used once it is whole.</summary>
    /// <returns>The pixels uploaded.</returns>
    private int Upload(Raster raster, int budget)
    {
        var bitmap = raster.Work!.Result;
        var rows = 0;
        if (!raster.IsDropped)
        {
            // A strip also holds the first row of the next one: stopping a row short keeps each frame to one new strip.
            var isFirstOfStrips = raster.RowsUploaded == 0 && raster.Staging is StripedTexture;
            rows = Math.Clamp(budget / raster.Width - (isFirstOfStrips ? 1 : 0), 1, raster.Height - raster.RowsUploaded);
            var rowBytes = raster.Width * 4;
            raster.Staging!.Update(
                0, raster.RowsUploaded, raster.Width, rows, bitmap.GetPixelSpan().Slice(raster.RowsUploaded * rowBytes, rows * rowBytes));
            raster.RowsUploaded += rows;
            if (raster.RowsUploaded < raster.Height)
            {
                return rows * raster.Width;
            }

            (raster.Texture, raster.Staging, raster.LastUsed) = (raster.Staging, null, _frame);
        }

        _uploading = null;
        Free(bitmap);
        raster.Ready.TrySetResult();
        return rows * raster.Width;
    }

    // The system takes a millisecond to take back the pages of a large bitmap.
    private static void Free(SKBitmap bitmap) => Task.Run(bitmap.Dispose);

    private void DropUnused()
    {
        foreach (var (picture, rasters) in _rasters)
        {
            for (var i = rasters.Count - 1; i >= 0; i--)
            {
                if (rasters[i] is { IsKept: false, Texture: not null } raster && _frame - raster.LastUsed > raster.FramesKeptUnused)
                {
                    raster.Drop();
                    rasters.RemoveAt(i);
                }
            }

            if (rasters.Count == 0)
            {
                _rasters.Remove(picture);
            }
        }
    }

    private sealed class Raster(Picture picture, int width, int height)
    {
        public Picture Picture => picture;

        public int Width => width;

        public int Height => height;

        public TaskCompletionSource Ready { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task<SKBitmap>? Work { get; set; }

        public ITexture? Texture { get; set; }

        /// <summary>The texture while its rows are uploaded.</summary>
        public ITexture? Staging { get; set; }

        public int RowsUploaded { get; set; }

        public long LastUsed { get; set; }

        public int FramesKeptUnused { get; set; } = FramesToKeepUnused;

        public bool IsBegun { get; set; }

        public bool IsKept { get; set; }

        public bool IsDropped { get; private set; }

        /// <summary>0 for the very size. Too few pixels weigh far more than too many.</summary>
        public int Misfit(int wantedWidth, int wantedHeight) =>
            (Math.Abs(width - wantedWidth) + Math.Abs(height - wantedHeight)) * (width < wantedWidth * 0.9f ? 1000 : 1);

        public void Drop()
        {
            Texture?.Dispose();
            Staging?.Dispose();
            (Texture, Staging, IsDropped) = (null, null, true);
            Ready.TrySetResult();
        }
    }
}
