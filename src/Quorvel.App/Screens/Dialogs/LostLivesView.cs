namespace Nimbrasoft.Quorvel.App.Screens;

public sealed class LostLivesView : DialogView
{
}
