namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>A game in progress, kept across the end of the process.</summary>
public sealed class GameSave
{
    public GamePresenterSave GamePresenterSave { get; set; } = null!;

    public int Level { get; set; }

    /// <summary>How often extra moves were bought in this game, which is also the index of their next price.</summary>
    public int BuyMoreMovesPriceIndex { get; set; }
}
