namespace Nimbrasoft.Quorvel.App.Screens.Game.Tutorial;

internal static class TutorialViewLayout
{
    public static SceneObject Build(TutorialView view) => Kit.Dialog("TutorialView", view.NavigateBack);
}
