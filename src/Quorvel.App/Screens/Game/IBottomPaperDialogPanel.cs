namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>A panel that is shown on the paper which rolls out at the bottom of the game screen.</summary>
public interface IBottomPaperDialogPanel
{
    /// <summary>Closes the panel as its own close button does.</summary>
    void Close();

    /// <summary>The panel's objects that may reach beyond the paper.</summary>
    IEnumerable<SceneObject> OverflownObjects();
}
