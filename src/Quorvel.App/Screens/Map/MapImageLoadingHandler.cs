/*
 * Loads and unloads map pictures as the content scrolls. Each OnScrollChanged that moves far
 * enough compares the wanted state of every image with its status, then starts a load or an
 * unload. The arrays share one index, counted from the top image down. A status goes from false to
 * null to true while loading, and back to false on failure or unloading.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>Holds the pictures of the map only while they are near the window.</summary>
public sealed class MapImageLoadingHandler : Decorator<MapView>
{
    private readonly float _scrollViewerViewportHeight;
    private readonly float _minScrollPositionChange;
    private readonly SceneObject[] _mapImages;
    /// <summary>
    /// Distance of each image's top edge from the content's top: heights of 128 give 0, 128, 256.
    /// </summary>
    private readonly float[] _mapImagesPositions;

    /// <summary>Whether each image is loaded; no value while it is loading.</summary>
    private readonly bool?[] _mapImagesLoadStatus;
    private readonly PictureHandle?[] _mapImagesLoadingHandles;

    /// <summary>None before the first check, which therefore runs wherever the map stands.</summary>
    private float? _lastScrollViewerContentPosition;

    public MapImageLoadingHandler(MapView owner)
        : base(owner)
    {
        // Sizes and children are read once, so the content must already have its parent and all
        // its images.
        _scrollViewerViewportHeight = owner.ScrollViewContent.Parent!.Size.Y;
        _minScrollPositionChange = _scrollViewerViewportHeight / 10;
        _mapImages = [.. owner.ScrollViewContent.Children];
        _mapImagesPositions = [.. _mapImages.Select((_, index) => _mapImages.Take(index).Sum(image => image.Size.Y))];
        _mapImagesLoadStatus = [.. _mapImages.Select(_ => false)];
        _mapImagesLoadingHandles = new PictureHandle?[_mapImages.Length];
    }

    public void OnScrollChanged()
    {
        var offset = Owner.ScrollViewContent.AnchoredPosition.Y;
        // Moves of less than a tenth of the viewport are skipped, measured from the last check
        // that ran, so small steps add up.
        if (_lastScrollViewerContentPosition is { } last && Math.Abs(offset - last) < _minScrollPositionChange)
        {
            return;
        }

        _lastScrollViewerContentPosition = offset;
        foreach (var (index, isWanted) in GetMapImagesDesiredLoadStatus(offset).Index())
        {
            if (isWanted && _mapImagesLoadStatus[index] == false)
            {
                LoadMapImage(index);
            }
            else if (!isWanted && _mapImagesLoadStatus[index] == true)
            {
                UnloadMapImage(index);
            }
        }
    }

    private static void Log(string message) => Debug.Log(message, GameLogType.DynamicSpriteLoading);

    private IEnumerable<bool> GetMapImagesDesiredLoadStatus(float offset)
    {
        // Reaches two viewports above the window but not below it. With height 200 and offset 1000
        // the band is 600 to 1200, so images of 128 at 512 to 1152 are wanted.
        var (top, bottom) = (offset - 2 * _scrollViewerViewportHeight, offset + _scrollViewerViewportHeight);
        return _mapImages.Zip(_mapImagesPositions, (image, position) => top < position + image.Size.Y && position < bottom);
    }

    private async void LoadMapImage(int index)
    {
        var image = _mapImages[index];
        Log($"Loading {image.Name}...");
        // Null matches neither branch of OnScrollChanged, so a pending image is not loaded twice
        // or unloaded early.
        _mapImagesLoadStatus[index] = null;
        try
        {
            // The addresses run from the bottom up: of 49, index 0 takes the last.
            var handle = await Owner.World.Assets.LoadAsync(Owner.MapSpriteReferences[^(index + 1)]);
            Log($"Loading {image.Name} done");
            (_mapImagesLoadingHandles[index], _mapImagesLoadStatus[index]) = (handle, true);
            image.Get<Image>().Picture = handle.Picture;
        }
        catch (Exception)
        {
            Debug.LogError($"Loading {image.Name} failed");
            // Lets a later check try again.
            _mapImagesLoadStatus[index] = false;
        }
    }

    private void UnloadMapImage(int index)
    {
        Log($"Unloading {_mapImages[index].Name}");
        // The blank goes in first, so the image no longer shows the picture whose handle is
        // disposed.
        _mapImages[index].Get<Image>().Picture = Owner.EmptyMapBackground;
        _mapImagesLoadingHandles[index]!.Dispose();
        (_mapImagesLoadingHandles[index], _mapImagesLoadStatus[index]) = (null, false);
    }
}
