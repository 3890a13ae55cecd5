/*
 * Walks through the tutorial, which accepts only the swipe it asks for and reports its start,
 * completion or skip. One test plays all four steps by swipes, wrong one first, and again by keys;
 * the other closes it half way and opens it anew. Both begin with OpenTutorial and end by
 * comparing Counts.
 */
using Nimbrasoft.Quorvel.App.Screens.Game.Tutorial;

namespace Nimbrasoft.Quorvel.App.Tests.Game;

public sealed class TutorialTests
{
    /// <summary>
    /// A board of three by three, row by row: two tiles of 2 at both ends of the middle row.
    /// </summary>
    private static readonly int[] FirstBoard = [0, 0, 0, 1, 0, 1, 0, 0, 0];

    [Fact]
    public void Only_the_asked_swipe_leads_on_and_the_end_offers_another_go()
    {
        using var game = OpenTutorial(out var tutorial);
        (Move Asked, Move Wrong, int[] Board)[] steps =
        [
            (Move.Right, Move.Up, FirstBoard),
            (Move.Down, Move.Left, [0, 0, 2, 0, 0, 2, 0, 0, 0]),
            (Move.Up, Move.Down, [0, 0, 3, 6, 0, 0, 0, 0, 3]),
            (Move.Left, Move.Right, [6, 0, 4, 0, 0, 0, 0, 1, 0]),
        ];
        // The wrong swipe must leave the board of the step unchanged.
        foreach (var (asked, wrong, board) in steps)
        {
            game.Swipe(wrong);
            game.Run(0.5f);
            tutorial.ShouldShow(board);
            var holder = tutorial.ArrowImageContainer;
            // The holder's own x axis, turned into world space, is the direction in which the
            // arrow points.
            Assert.True(Vector2.Distance(asked.ToVector(), holder.ToWorld(Vector2.UnitX) - holder.WorldPosition) < 0.001);
            game.Swipe(asked);
            game.Run(0.5f);
        }

        tutorial.ShouldShow([6, 4, 0, 0, 0, 0, 1, 0, 0]);
        // One failure sound for each wrong swipe.
        Assert.Equal((4, false), (game.TimesPlayed(AudioClips.SwipeFailedEffect), game.IsVisible("ArrowImage")));
        game.Tap("TryAgainButton");
        game.Run(0.5f);
        tutorial.ShouldShow(FirstBoard);

        foreach (var key in new[] { Key.Right, Key.Down, Key.Up, Key.Left })
        {
            game.Press(key);
            game.Run(0.3f);
        }

        game.Tap("LetsPlayButton");
        Assert.IsType<MapView>(game.TopView);
        // Trying again counts as a second start, and both runs were completed.
        Assert.Equal((2, 2, 0), Counts(game));
    }

    [Fact]
    public void Closing_it_half_way_is_a_skip_and_it_starts_afresh()
    {
        using var game = OpenTutorial(out var tutorial);
        var closeButton = TestHost.CenterOf(tutorial.CloseButton);
        // A drag that begins on the close button is neither a swipe, which would sound as failed,
        // nor a tap.
        game.Drag(closeButton, closeButton - new Vector2(400, 0));
        Assert.Equal(0, game.TimesPlayed(AudioClips.SwipeFailedEffect));

        game.Press(Key.Right);
        game.Tap("CloseButton");
        Assert.Empty(tutorial.GameSpace.Children.Concat(tutorial.TilesGridLayout.SceneObject.Children));
        game.Open<TutorialView>().ShouldShow(FirstBoard);
        // The reopened tutorial is the second start; it is still open, so only the first is a
        // skip.
        Assert.Equal((2, 0, 1), Counts(game));
    }

    private static (int, int, int) Counts(TestGame game) =>
        (game.Reported("TutorialStarted").Count, game.Reported("TutorialComplete").Count, game.Reported("TutorialSkipped").Count);

    /// <summary>
    /// The map is opened first, so it is the view that remains when the tutorial ends.
    /// </summary>
    private static TestGame OpenTutorial(out TutorialView tutorial)
    {
        var game = TestGame.Boot(new() { LevelReached = 3 });
        game.Open<MapView>();
        tutorial = game.Open<TutorialView>();
        return game;
    }
}
