namespace Nimbrasoft.Quorvel.App.Screens;

internal static class TermsViewLayout
{
    public static SceneObject Build(TermsView view) => Kit.Dialog("TermsView", view.NavigateBack);
}
