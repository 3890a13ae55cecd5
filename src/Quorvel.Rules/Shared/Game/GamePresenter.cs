/*
 * Holds the state of a game and takes it through starting, saving, loading and recording. Both
 * ways to start run SetUp, which builds the board, and then Begin, which derives the counters,
 * stars and clock and reports the first status. After that, successful swipes and boosters change
 * the shared fields and end in RecordAndReport, which extends the record, tells the view and saves
 * a finished game. Until a game is started the parameters, board and generator are null, so swipes
 * and boosters cannot be used.
 */
namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>
/// The rules of one game. Start it once, with <see cref="Initialise"/> or <see cref="LoadGamePresenterSave"/>.
/// The same seed, parameters and actions always give the same game.
/// </summary>
public sealed partial class GamePresenter(
    IGameRecordRepository gameRecordRepository, IGameView mainView, TimeProvider? timeProvider = null)
{
    public const int NonMergeableTile = (int)SpecialTile.NonMergeableTile;
    public const int NonMoveableTile = (int)SpecialTile.NonMoveableTile;

    private const int EmptyCell = 0;
    private const int StarsCount = 3;

    private readonly TimeProvider _time = timeProvider ?? TimeProvider.System;

    private GameParams _gameParams = null!;
    private GameRandom _rand = null!;
    private GameBoard _board = null!;
    private GameRecord _gameRecord = new();
    /// <summary>
    /// Indexed by the cell a tile came from, with the cell it went to as the value; null means no
    /// movement. The one array is cleared and reused for each action.
    /// </summary>
    private int?[] _transitions = [];
    private long _score;
    private int _movesCount;
    private int _additionalMovesAllowed;
    /// <summary>
    /// Read from the board at the start and raised by merges. It sets the bonus: 5 gives 32 for an
    /// empty cell and 16 for a move left.
    /// </summary>
    private int _highestTile;
    /// <summary>
    /// Play time from before the stopwatch started; action times are this plus the time elapsed
    /// since.
    /// </summary>
    private TimeSpan _stopwatchOffset;
    private long _stopwatchStart;

    public Move? PreventMove => _gameParams.PreventMove;

    // A game that is resumed after some 25 days no longer fits into 32 bits.
    private int GameEllapsedMilliseconds =>
        (int)Math.Min(Math.Round((_time.GetElapsedTime(_stopwatchStart) + _stopwatchOffset).TotalMilliseconds), int.MaxValue);

    /// <summary>Starts a new game and reports its first status. The parameters are kept, not copied.</summary>
    public void Initialise(int seed, GameParams gameParams, int? level = null)
    {
        // Comes first, so that refused parameters leave the current state untouched.
        ValidateParams(gameParams);
        SetUp(gameParams, new GameRandom(seed), gameParams.StartBoard);
        // Must precede the record and Begin: the first recorded board, the highest tile and the
        // stars all take the start tiles into account.
        PlaceStartTiles();
        var record = new GameRecord
        {
            Id = Guid.NewGuid(),
            Level = level,
            Seed = seed,
            Params = gameParams,
            Start = _time.GetUtcNow().UtcDateTime,
            Boards = [_board.GetBoardState()],
        };
        Begin(record, score: 0, timePlayed: TimeSpan.Zero);
    }

    /// <summary>
    /// The seed and count stand for the generator's position. Move count, extra moves and highest
    /// tile are not stored, since Begin works them out from the record and the board. The clones
    /// keep later play from changing the save.
    /// </summary>
    public GamePresenterSave CreateGamePresenterSave() => new()
    {
        RandomSeed = _rand.Seed,
        RandomCount = _rand.Count,
        Score = _score,
        GameParams = _gameParams.Clone(),
        GameRecord = _gameRecord.Clone(),
    };

    /// <summary>Takes over a saved game and reports its status. The time that the player was away counts as play time.</summary>
    public void LoadGamePresenterSave(GamePresenterSave gamePresenterSave)
    {
        // A null save fails this pattern too, so it gets the same exception.
        if (gamePresenterSave is not { GameParams: { } gameParams, GameRecord: { } record })
        {
            throw new ArgumentException("The save holds no game.", nameof(gamePresenterSave));
        }

        // The last recorded board is the current position, because every action appends one.
        SetUp(gameParams, new GameRandom(gamePresenterSave.RandomSeed, gamePresenterSave.RandomCount), record.Boards.Last());
        var now = _time.GetUtcNow().UtcDateTime;
        // If the clock now reads earlier than the start, the time played begins at zero instead of
        // going negative.
        Begin(record, gamePresenterSave.Score, timePlayed: now > record.Start ? now - record.Start : TimeSpan.Zero);
    }

    private static void ValidateParams(GameParams gameParams)
    {
        // A 4 x 4 game needs exactly 16 values; an absent board is accepted and starts empty.
        if (gameParams.StartBoard is { } board && board.Length != gameParams.Width * gameParams.Height)
        {
            throw new ArgumentException("Board dimensions don't match starting board tile count.", nameof(GameParams.StartBoard));
        }

        if (gameParams.StarsThresholds is { Length: not StarsCount })
        {
            throw new ArgumentException("Unexpected stars thresholds length.", nameof(GameParams.StarsThresholds));
        }

        // Summed in double precision: ten times 0.1 makes 1.0000001 in single precision.
        ArgumentNullException.ThrowIfNull(gameParams.NewTiles, nameof(GameParams.NewTiles));
        // The default 0.9 and 0.1 add up to about 0.99999998 in double precision, which the cast
        // rounds to exactly 1. An empty list sums to 0 and is refused.
        if ((float)gameParams.NewTiles.Sum(tile => (double)tile.Probability) != 1f)
        {
            throw new ArgumentException("Sum of new tiles probabilities must be 1.0 (100%).", nameof(GameParams.NewTiles));
        }

        if (gameParams.NewTilesCount < 1)
        {
            throw new ArgumentException("New tiles count must be bigger or equal to 1.", nameof(GameParams.NewTilesCount));
        }
    }

    private void SetUp(GameParams gameParams, GameRandom rand, int[]? cells)
    {
        _gameParams = gameParams;
        _rand = rand;
        _board = new GameBoard(gameParams);
        _transitions = new int?[_board.Length];
        if (cells is not null)
        {
            // Fill copies the values, so play does not alter the start board or the recorded one.
            _board.Fill(cells);
        }
    }

    /// <summary>
    /// The order matters: UpdateStars needs the record, score, counters, highest tile and
    /// thresholds to be in place, and the status needs the stars.
    /// </summary>
    private void Begin(GameRecord record, long score, TimeSpan timePlayed)
    {
        _gameRecord = record;
        _score = score;
        _movesCount = record.Actions.Count(action => action == PlayerAction.Move);
        // Actions and parameters are paired by position, so the two lists must stay in step.
        _additionalMovesAllowed = record.Actions
            .Zip(record.ActionsParams, (action, parameter) => action == PlayerAction.AddMoves ? (int)parameter! : 0)
            .Sum();
        _highestTile = _board.HighestTile;
        InitialiseStars();
        UpdateStars();
        _stopwatchOffset = timePlayed;
        _stopwatchStart = _time.GetTimestamp();
        // Reports only. A game that is already over when it starts or loads is not saved from
        // here.
        mainView.UpdateBoard(GetGameStatus());
    }

    private void ClearTransitions() => Array.Clear(_transitions);

    /// <summary>
    /// Callers change the board, score and counters first, since this takes a snapshot. Action i
    /// has its parameter and time at index i but its board at i + 1, because Boards begins with the
    /// start position. The action is added before the result is computed, so that EndGame already
    /// counts as an end.
    /// </summary>
    private void Record(PlayerAction action, object? parameter = null)
    {
        _gameRecord.Actions.Add(action);
        _gameRecord.ActionsParams.Add(parameter);
        _gameRecord.ActionsTimes.Add(GameEllapsedMilliseconds);
        _gameRecord.Boards.Add(_board.GetBoardState());
        _gameRecord.Result = GetGameResult();
    }

    private void RecordAndReport(PlayerAction action, object? parameter = null)
    {
        Record(action, parameter);
        mainView.UpdateBoard(GetGameStatus());
        if (IsEndOfGame())
        {
            // A lost game that is rescued and ends again is saved again, as the same record with
            // more actions.
            gameRecordRepository.SaveGameRecord(_gameRecord);
        }
    }

    /// <summary>
    /// The stars are those of the last UpdateStars, while the end, win and bonus values are worked
    /// out afresh. The board is a copy, but the transitions and star progress are passed as the
    /// presenter's own arrays.
    /// </summary>
    private GameStatus GetGameStatus() => new(
        _transitions,
        _board.GetBoardState(),
        IsEndOfGame(),
        IsWin(),
        IsOutOfMovesAllowed(),
        _board.IsOutOfValidMoves(),
        _movesCount,
        _score,
        GetBonus(),
        _highestTile,
        _starsAchieved,
        _starsProgress,
        MovesLeft,
        BonusForEmptyTile,
        BonusForMoveLeft);

    /// <summary>
    /// Replaced with each recorded action, so a running game's record also carries a result.
    /// </summary>
    private GameResult GetGameResult() => new()
    {
        IsEndOfGame = IsEndOfGame(),
        IsWin = IsWin(),
        MovesCount = _movesCount,
        Score = _score,
        Bonus = GetBonus(),
        HighestTile = _highestTile,
        StarsAchieved = _starsAchieved,
    };
}
