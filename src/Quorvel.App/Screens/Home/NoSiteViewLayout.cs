/*
 * Builds a notice whose click returns to the view given to Setup.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

internal static class NoSiteViewLayout
{
    public static SceneObject Build(NoSiteView view) => Kit.Notice("NoSiteTitle", "notices/offline", "NoSiteText", view.OkClicked);
}
