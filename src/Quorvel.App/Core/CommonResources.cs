/*
 * Holds shared artwork in arrays, four of which OnStart compares in length with the tile values or
 * enum members they serve, so that a mismatch fails at start rather than at a later lookup.
 */
namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>The pictures, tile artworks and colours that several screens share.</summary>
public sealed class CommonResources : Component
{
    /// <summary>The template of the artwork of each tile value, from 1 up.</summary>
    public required Func<SceneObject>[] StandardTileObjects { get; init; }

    public required Picture[] SpecialTileSprites { get; init; }

    public required Picture[] BlankTileSprites { get; init; }

    public required Picture[] BoosterSprites { get; init; }

    public required Color[] BoosterColors { get; init; }

    public required Picture RightArrowSprite { get; init; }

    protected override void OnStart()
    {
        // Values count from 1 and the array from 0, so value 1 has its template at index 0.
        Require(StandardTileObjects, nameof(StandardTileObjects), TileFactory.MaxTileValue, "TileFactory.MaxTileValue");
        RequireOneForEach<SpecialTile>(SpecialTileSprites, nameof(SpecialTileSprites));
        RequireOneForEach<BoosterType>(BoosterColors, nameof(BoosterColors));
        RequireOneForEach<BoosterType>(BoosterSprites, nameof(BoosterSprites));
    }

    /// <summary>
    /// The expected count follows the enum: a member added to TEnum needs one more item in its
    /// array.
    /// </summary>
    private static void RequireOneForEach<TEnum>(Array items, string name)
        where TEnum : struct, Enum => Require(items, name, Enum.GetValues<TEnum>().Length, $"number of {typeof(TEnum).Name} values");

    private static void Require(Array items, string name, int count, string countName)
    {
        // Too many items fail as well as too few.
        if (items.Length != count)
        {
            throw new InvalidOperationException($"{name}.Length must match {countName}");
        }
    }
}
