namespace Nimbrasoft.Quorvel.App.Screens.Game;

internal static class GameViewLayout
{
    public static SceneObject Build(GameView view) => Kit.Screen();
}
