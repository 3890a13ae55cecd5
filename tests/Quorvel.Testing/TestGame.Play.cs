namespace Nimbrasoft.Quorvel.Testing;

// Playing levels.
public sealed partial class TestGame
{
    private const int Attempts = 20;

    /// <summary>Moves are made by swiping in place of the arrow keys.</summary>
    public bool PlaysByMouse { get; set; }

    public GameView GameView => Views.GetView<GameView>();

    /// <summary>What the rules engine last reported.</summary>
    public GameStatus Status => GameView.BoardViewState!.GameStatus!;

    /// <summary>The tile objects on the board, and whatever flies over it.</summary>
    public IReadOnlyList<SceneObject> Tiles => GameView.GameSpace.Children;

    /// <summary>Starts a level of the catalogue, past the play menu, and waits for its tiles.</summary>
    public void StartLevel(int level)
    {
        LeaveGameScreen();
        Views.NavigateToView<GameView>().ConfigureForLevel(level);
        WaitForBoard();
    }

    /// <summary>
    /// Plays a board of the test's own as the given level, by way of a saved game. The text is in the catalogue's notation,
    /// such as "1 1 . / o . # / . . 2". Without a target of its own the game cannot be won soon.
    /// </summary>
    public void StartBoard(string board, Action<GameParams>? adjust = null, int level = 11, int movesBought = 0)
    {
        var (cells, rows) = (LevelTable.ParseCells(board)!, board.Split('/').Length);
        var rules = new GameParams
        {
            Width = cells.Length / rows,
            Height = rows,
            StartBoard = cells,
            TargetTile = 11,
            MaxMovesAllowed = 30,
            StarsThresholds = [10, 300, 600],
        };
        adjust?.Invoke(rules);
        var game = Lookahead.Begin(rules, level);
        Resume(new GameSave { GamePresenterSave = game, Level = level, BuyMoreMovesPriceIndex = movesBought });
        WaitForBoard();
    }

    /// <summary>Stores a game and opens the game screen on it, as the next start would.</summary>
    public void Resume(GameSave save)
    {
        Application.FileRepository.SetItem(save);
        LeaveGameScreen();
        Views.NavigateToView<GameView>().ConfigureForResume();
    }

    /// <summary>Runs until a game is on and its tiles are at rest, or a dialog has opened over it.</summary>
    public void WaitForBoard()
    {
        Frame();
        RunUntil(() => GameView.BoardViewState is { IsBoardAtRest: true, IsAnimatingGameEvent: false }
            && !Views.IsShortlyAfterBackNavigation);
        Frame();
    }

    /// <summary>Makes each move, and waits for the tiles.</summary>
    public void Play(params IEnumerable<Move> moves)
    {
        foreach (var move in moves)
        {
            if (PlaysByMouse)
            {
                Swipe(move);
            }
            else
            {
                Press(Enum.Parse<Key>(move.ToString()));
            }

            WaitForBoard();
        }
    }

    /// <summary>
    /// Goes on from the reached level as a player does, by the map, a board that one swipe wins, the win and the
    /// button that leads on.
    /// </summary>
    public void WinTheNextLevelEasily()
    {
        var level = Math.Min(Player.LevelReached, MapView.TotalLevels);
        Open<MapView>();
        StartBoard("1 1 o / o o o / o o o", rules => (rules.TargetTile, rules.MaxMovesAllowed) = (2, 1), level);
        if (TopView is OverlayView)
        {
            // The level awards a booster.
            Back();
        }

        Win();
        RunUntil(() => IsVisible("NextButton"));
        Run(0.6f);
        Tap("NextButton");
        Run(0.6f);
    }

    /// <summary>Wins the running game, or the given level, and waits for the level-won view.</summary>
    public LevelWonView Win(int? level = null)
    {
        PlayToEnd(Ending.Won, level);
        return WaitFor<LevelWonView>(seconds: 600);
    }

    /// <summary>Uses up the moves of the running game, or of the given level, and waits for the offer of more.</summary>
    public LevelExtendView PlayUntilOutOfMoves(int? level = null)
    {
        PlayToEnd(Ending.OutOfMoves, level);
        return WaitFor<LevelExtendView>();
    }

    /// <summary>Runs out of moves and declines the offer, which leaves the game-over sheet up.</summary>
    public void Lose(int? level = null)
    {
        PlayUntilOutOfMoves(level);
        Tap("NoButton");
        Run(0.5f);
    }

    /// <summary>
    /// Makes moves that end the game in the given way, and returns as the animation of that end begins.
    /// A game that cannot be brought there is started afresh, which costs no life.
    /// </summary>
    public void PlayToEnd(Ending ending, int? level = null)
    {
        if (level is { } number)
        {
            StartLevel(number);
        }

        WaitForBoard();
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if (Lookahead.FindMoves(GameView.CreateGameSave().GamePresenterSave, ending) is { } moves)
            {
                Play(moves);
                return;
            }

            GameView.OnRestartGame();
            WaitForBoard();
        }

        throw new InvalidOperationException($"Found no way for level {GameView.CurrentLevel} to end as {ending}.");
    }

    // A game starts when its screen is navigated to, which the screen that is on top never is.
    private void LeaveGameScreen()
    {
        World.Enter();
        if (GameView.IsGameInProgress)
        {
            Open<HomeView>();
        }
    }
}
