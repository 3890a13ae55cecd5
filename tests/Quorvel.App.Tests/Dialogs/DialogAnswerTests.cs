/*
 * Checks what the dialogs answer and where each button leads. The theory opens each dialog over
 * the map, uses one control, and compares the result, the view on top and the lives. The other
 * tests follow the offer of more moves through a visit to the store, and show the same
 * BoardFullView twice with different contents.
 */
namespace Nimbrasoft.Quorvel.App.Tests.Dialogs;

public sealed class DialogAnswerTests
{
    /// <summary>
    /// Not the name of a control: the theory compares against it to call Back instead of tapping.
    /// </summary>
    private const string BackKey = "the back key";

    /// <summary>
    /// A visit to the store leaves the dialog unanswered, hence None. LostLivesView ignores the
    /// back key and stays on top, and only its YesButton costs a life, from 5 to 4.
    /// </summary>
    [Theory]
    [InlineData(typeof(LevelExtendView), "YesButton", DialogResult.Yes, typeof(MapView), 5)]
    [InlineData(typeof(LevelExtendView), "NoButton", DialogResult.No, typeof(MapView), 5)]
    [InlineData(typeof(LevelExtendView), BackKey, DialogResult.No, typeof(MapView), 5)]
    [InlineData(typeof(LevelExtendView), "AddCoinsButton", DialogResult.None, typeof(StoreView), 5)]
    [InlineData(typeof(LostLivesView), "YesButton", DialogResult.Yes, typeof(MapView), 4)]
    [InlineData(typeof(LostLivesView), "NoButton", DialogResult.No, typeof(MapView), 5)]
    [InlineData(typeof(LostLivesView), BackKey, DialogResult.None, typeof(LostLivesView), 5)]
    [InlineData(typeof(InsufficientCoinsView), "YesButton", DialogResult.Yes, typeof(StoreView), 5)]
    [InlineData(typeof(InsufficientCoinsView), "NoButton", DialogResult.No, typeof(MapView), 5)]
    [InlineData(typeof(BoardFullView), "BackToPlayButton", DialogResult.Yes, typeof(MapView), 5)]
    [InlineData(typeof(BoardFullView), "EndLevelButton", DialogResult.No, typeof(MapView), 5)]
    [InlineData(typeof(BuyLivesMenuView), "CloseButton", DialogResult.No, typeof(MapView), 5)]
    [InlineData(typeof(BuyLivesMenuView), "StoreButton", DialogResult.None, typeof(StoreView), 5)]
    public void A_dialog_answers_and_leads_on(Type dialogType, string control, DialogResult answer, Type leadsTo, int lives)
    {
        using var game = TestGame.Boot(new());
        // Puts the map beneath the dialog, as the view to return to when it closes.
        game.Open<MapView>();
        var dialog = (DialogView)game.Views.NavigateToView(dialogType);
        game.WaitFor<DialogView>();

        if (control == BackKey)
        {
            game.Back();
        }
        else
        {
            game.Tap(control);
        }

        // The result is read from the dialog after it has closed, so closing must not clear it.
        Assert.Equal((answer, leadsTo, lives), (dialog.DialogResult, game.TopView.GetType(), game.Player.Lives));
    }

    [Fact]
    public void The_offer_of_more_moves_outlasts_a_visit_to_the_store_and_is_paid_once()
    {
        using var game = TestGame.Boot(new() { LevelReached = 2, Coins = 20 });
        // With a single move allowed, the board soon runs out and brings up the offer.
        game.StartBoard("1 . . / . . . / . . .", rules => rules.MaxMovesAllowed = 1, level: 2, movesBought: 1);
        game.PlayUntilOutOfMoves();
        game.Tap("AddCoinsButton");
        game.WaitFor<StoreView>();
        game.Back();
        game.WaitFor<LevelExtendView>();
        Assert.Equal("10", game.TextOf("Price"));

        game.Tap("YesButton");
        // Leaves time for a second charge to show up: 20 coins less one price of 10 leave 10, less
        // two would leave none.
        game.Run(3);
        Assert.Equal((10, typeof(GameView)), (game.Player.Coins, game.TopView.GetType()));
    }

    [Fact]
    public void A_stuck_player_sees_only_this_time_s_reason_and_boosters()
    {
        using var game = TestGame.Boot(new());
        var view = game.Open<BoardFullView>(view => view.Initialize([BoosterType.Fire, BoosterType.TileSwap], boardIsFull: true));
        Assert.Equal(["BoardIsFullText", "Booster Image (Fire)", "Booster Image (TileSwap)"], Shown());
        Assert.Equal(Art.At("boosters/fire"), game.Find("Booster Image (Fire)").Get<Image>().Picture);

        // The view is opened again as the same object, so the reason and booster images of the
        // first time must be gone or inactive.
        game.Back();
        game.Open<BoardFullView>(view => view.Initialize([BoosterType.Patch], boardIsFull: false));
        Assert.Equal(["NoMovesPossibleText", "Booster Image (Patch)"], Shown());

        // Looks at the view afresh on each call and lists the reason before the boosters, so the
        // assertions also fix the boosters' order.
        IEnumerable<string> Shown() => new[] { view.BoardIsFullText, view.NoMovesPossibleText }
            .Concat(view.BoostersContentPanel.Children)
            .Where(item => item.IsActiveInHierarchy)
            .Select(item => item.Name);
    }
}
