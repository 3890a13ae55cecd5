/*
 * Checks the card shown before a level: its lines, its play button and the translated name of a
 * forbidden direction. Levels are not named by number but searched for in the static data with
 * FirstLevel, so the tests hold as long as some level has the rules they ask for. The expected
 * texts are built from that level's own rules.
 */
namespace Nimbrasoft.Quorvel.App.Tests.Dialogs;

public sealed class PlayMenuTests
{
    [Fact]
    public void The_card_shows_the_lines_of_its_level_and_none_of_the_level_before()
    {
        // The order switches the restriction off and on from card to card, so a line left over
        // from the card before shows up as one too many.
        using var game = TestGame.Boot(new());
        (TargetType Target, bool IsRestricted, string Line)[] cases =
        [
            (TargetType.Score, true, "Score these points in"),
            (TargetType.Tile, false, "Get there in"),
            (TargetType.Tile, true, "Get there in"),
            (TargetType.Score, false, "Score these points in"),
        ];
        foreach (var (target, isRestricted, line) in cases)
        {
            var level = FirstLevel(rules => LevelLookUp.GetTargetType(rules) == target
                && rules.PreventMove.HasValue == isRestricted
                && rules.TargetTilesCount != 2);
            var rules = level.GameParams;
            game.Open<PlayMenuView>(view => view.SetUpLevelInfo(level.Level));

            string[] restriction = isRestricted ? [$"Forbidden swipe: <b>{rules.PreventMove}</b>"] : [];
            // The bold tag picks out the lines with rules; the other texts on screen have none.
            var lines = game.VisibleTexts.Select(text => text.Value).Where(text => text.Contains("<b>"));
            Assert.Equal([$"{line} <b>{rules.MaxMovesAllowed} moves</b>", .. restriction], lines);
            Assert.Equal($"{level.Level}", game.TextOf("LevelNumber"));
            // TargetTile is an exponent: 3 stands for the tile 8.
            var display = target == TargetType.Score ? "LevelTargetScore" : $"Tile ({1 << rules.TargetTile}) [target]";
            Assert.True(game.IsVisible(display));
            game.Back();
        }
    }

    [Fact]
    public void The_play_button_starts_the_level_on_the_card()
    {
        using var game = TestGame.Boot(new() { LevelReached = 11 });
        game.Tap("PlayButton");
        game.Tap("Pin");
        game.WaitFor<PlayMenuView>();
        // The same name as the button tapped first, but now the one on the card.
        game.Tap("PlayButton");
        game.WaitForBoard();
        Assert.Equal(11, game.GameView.CurrentLevel);
    }

    [Theory]
    [InlineData("German", Move.Left, "Links")]
    [InlineData("German", Move.Up, "Oben")]
    [InlineData("French", Move.Right, "Droite")]
    [InlineData("French", Move.Down, "Bas")]
    public void The_forbidden_direction_is_named_in_the_player_s_language(string language, Move direction, string name)
    {
        using var game = TestGame.Boot(new() { Language = language });
        game.Open<PlayMenuView>(view => view.SetUpLevelInfo(FirstLevel(rules => rules.PreventMove == direction).Level));
        // Compares just the end, as the sentence before the name is translated too.
        Assert.EndsWith($"<b>{name}</b>", game.TextOf("PreventMoveText"));
    }

    /// <summary>
    /// First throws if no level fits, which fails the test rather than letting it pass unchecked.
    /// </summary>
    private static LevelInfo FirstLevel(Func<GameParams, bool> fits) =>
        LevelStaticData.LevelInfos.First(info => fits(info.GameParams));
}
