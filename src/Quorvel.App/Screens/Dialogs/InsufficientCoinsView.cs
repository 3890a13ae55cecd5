namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class InsufficientCoinsView : DialogView
{
}
