/*
 * Turns a cell value into a scene object: a positive value picks a numbered artwork, a negative
 * one a special sprite, and either goes into a tile fresh from the template. The artwork has to be
 * the first child before SelectableTile.Remove runs, because that destroys the other children. A
 * tile that supports selection keeps them and is initialized instead.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Makes the objects that show cell values.</summary>
public sealed class TileFactory(
    float tileSize, Func<SceneObject> tileTemplate, CommonResources resources, Action<SceneObject>? attachAction = null)
{
    public const int MaxTileValue = 12;
    public const bool UseHollowGlowAnimation = true;

    public SceneObject CreateIndependentTile(int value, string? postFix) =>
        CreateTile(value, supportsSelection: false, default, postFix);

    public SceneObject CreateTile(int value, bool supportsSelection, Vector2 position, string? postfix)
    {
        // With two special sprites, -2 is the lowest value allowed and reads index 1.
        if (value is 0 or > MaxTileValue || value < -resources.SpecialTileSprites.Length)
        {
            throw new ArgumentException($"Unexpected tile value: {value}", nameof(value));
        }

        var multiplier = value switch
        {
            GamePresenter.NonMoveableTile => 1.1f,
            GamePresenter.NonMergeableTile => 1.3f,
            _ => 1,
        };
        var tile = tileTemplate().Named($"Tile ({(value > 0 ? 1 << value : (object)(SpecialTile)value)}) {postfix}".TrimEnd());
        var artwork = value > 0
            ? CreateNumberedArtwork(value)
            : new SceneObject("Artwork").With(new Image(resources.SpecialTileSprites[-value - 1]));
        artwork.SetParentAndStretch(tile.Sized(multiplier * tileSize));
        artwork.SendToBack();

        var selectable = tile.Get<SelectableTile>();
        if (supportsSelection)
        {
            selectable.Initialize(multiplier, value);
        }
        else
        {
            selectable.Remove();
        }

        attachAction?.Invoke(tile);
        // Set after attaching, so that the position counts from the new parent.
        tile.LocalPosition = position;
        return tile;
    }

    private SceneObject CreateNumberedArtwork(int value)
    {
        var artwork = resources.StandardTileObjects[value - 1]();
        // Brings the glints from the artwork's design width to the tile's: 16 to 20 gives 1.25.
        // The width is read here, before CreateTile stretches the artwork.
        artwork.Children[0].Scale = new Vector2(tileSize / artwork.Size.X);
        artwork.Get<HollowGlowTile>().IsGlowActive = UseHollowGlowAnimation;
        return artwork;
    }
}
