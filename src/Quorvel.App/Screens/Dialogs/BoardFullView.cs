namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>Tells that no swipe is possible, and shows the boosters that would help. Yes goes back to the board.</summary>
public sealed class BoardFullView : DialogView
{
    public SceneObject BoostersContentPanel = null!;
    public SceneObject BoardIsFullText = null!;
    public SceneObject NoMovesPossibleText = null!;

    public void Initialize(BoosterType[] usableBoosterTypes, bool boardIsFull)
    {
        BoostersContentPanel.DestroyChildren();
        foreach (var type in usableBoosterTypes)
        {
            BoostersContentPanel.Add(Kit.Picture(CommonResources.BoosterSprites[(int)type], 15).Named($"Booster Image ({type})"));
        }

        BoardIsFullText.IsActive = boardIsFull;
        NoMovesPossibleText.IsActive = !boardIsFull;
    }

    public void OnBackToPlayClick() => CloseDialog(DialogResult.Yes);

    public void OnEndLevelClick() => CloseDialog(DialogResult.No);
}
