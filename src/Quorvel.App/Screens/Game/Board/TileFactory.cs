namespace Nimbrasoft.Quorvel.App.Screens.Game;

public sealed class TileFactory
{
    public const int MaxTileValue = 12;
}
