namespace Nimbrasoft.Quorvel.App.Screens;

internal static class EndOfChapterGiftViewLayout
{
    public static SceneObject Build(EndOfChapterGiftView view) => Kit.Dialog("EndOfChapterGiftView", view.NavigateBack);
}
