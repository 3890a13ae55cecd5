namespace Nimbrasoft.Quorvel.App.Screens;

internal static class PiggyBankViewLayout
{
    public static SceneObject Build(PiggyBankView view) => Kit.Dialog("PiggyBankView", view.NavigateBack);
}
