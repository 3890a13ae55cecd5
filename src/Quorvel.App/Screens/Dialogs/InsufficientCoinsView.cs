namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>Tells that the coins do not suffice, and leads to the coin store.</summary>
public sealed class InsufficientCoinsView : YesNoDialogView
{
    protected override void OnYes() => NavigateToView<StoreView>();
}
