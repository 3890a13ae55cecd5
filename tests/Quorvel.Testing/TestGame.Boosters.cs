namespace Nimbrasoft.Quorvel.Testing;

// Using boosters, with the mouse.
public sealed partial class TestGame
{
    public SceneObject TagOf(BoosterType type) => Find($"Booster ({type})");

    /// <summary>Taps a booster's tag, waits for the paper to unroll, and taps the given cells.</summary>
    public void ChooseBooster(BoosterType type, params int[] cells)
    {
        Tap(TagOf(type));
        RunUntil(() => GameView.BottomPaperDialog.Get<Animator>().NormalizedTime >= 1);
        TapCells(cells);
    }

    /// <summary>Chooses and confirms a booster, and returns as its animation begins.</summary>
    public void StartBooster(BoosterType type, params int[] cells)
    {
        ChooseBooster(type, cells);
        Tap("UseButton");
    }

    public void TapCells(params int[] cells)
    {
        foreach (var cell in cells)
        {
            TapAt(CenterOf(GameView.TilesGridLayout.SceneObject.Children[cell]));
        }
    }
}
