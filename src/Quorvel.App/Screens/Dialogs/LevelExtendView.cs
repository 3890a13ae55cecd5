namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>Offers seven more moves for coins. The game screen does the buying.</summary>
public sealed class LevelExtendView : YesNoDialogView
{
    public Text PriceText = null!;

    public void SetPrice(int price) => PriceText.Value = $"{price}";
}
