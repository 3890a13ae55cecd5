namespace Nimbrasoft.Quorvel.App.Shared;

// The end of a game, its bonus and its stars. Only the stars are stored; the rest follows from the state.
public sealed partial class GamePresenter
{
    private readonly float[] _starsProgress = new float[StarsCount];
    private long[] _starsThresholds = [];
    private int _starsAchieved;

    public int BonusForEmptyTile => 1 << _highestTile;
    public int BonusForMoveLeft => 1 << (_highestTile - 1);

    private int? TargetTilesCount => _gameParams.TargetTile is null ? null : _gameParams.TargetTilesCount ?? 1;
    private int? TotalMaxMovesAllowed => _gameParams.MaxMovesAllowed + _additionalMovesAllowed;
    private int? MovesLeft => TotalMaxMovesAllowed - _movesCount;

    /// <summary>Extra moves or a booster can make a lost game run again, unless the player has left it.</summary>
    public bool IsEndOfGame() => IsOutOfMovesAllowed() || IsWin() || _board.IsOutOfValidMoves() || IsEndedByPlayer();

    /// <summary>The record, once the game has ended.</summary>
    public GameRecord? GetGameRecord() => IsEndOfGame() ? _gameRecord : null;

    /// <summary>How full each star is at the given score, in thirds.</summary>
    public float[] GetStarsProgress(long totalScore)
    {
        var progress = new float[StarsCount];
        for (var star = 0; star < StarsCount; star++)
        {
            var start = star == 0 ? 0 : _starsThresholds[star - 1];
            var share = totalScore > start ? (double)(totalScore - start) / (_starsThresholds[star] - start) : 0;
            progress[star] = (float)Math.Min(Math.Floor(share * 3) / 3, 1);
        }

        return progress;
    }

    /// <summary>The merge score of building a tile from the lowest ones.</summary>
    private static int GetMergeScore(int tile) => (tile - 1) << tile;

    /// <summary>The merges still needed for the target tile, plus the bonus when it stands alone on the board.</summary>
    private static long GetMaxTotalScore(int targetTile, int[] board) =>
        GetMergeScore(targetTile) + ((board.Length - 1) << targetTile) - board.Sum(value => value switch
        {
            EmptyCell => 0L,
            NonMergeableTile or NonMoveableTile => 1 << targetTile,
            _ => GetMergeScore(value),
        });

    private static void ThrowGameOverIf(bool isOver)
    {
        if (isOver)
        {
            throw new InvalidOperationException("Game over.");
        }
    }

    private bool IsWin() => IsTargetTileReached() || IsTargetScoreReached();

    private bool IsTargetTileReached() => _board.FindCells(value => value >= _gameParams.TargetTile).Length >= TargetTilesCount;

    private bool IsTargetScoreReached() => _score >= _gameParams.TargetScore;

    private bool IsOutOfMovesAllowed() => _movesCount >= TotalMaxMovesAllowed;

    private bool IsEndedByPlayer() => _gameRecord.Actions is [.., PlayerAction.EndGame];

    private long GetTotalScore() => _score + GetBonus();

    private long GetBonus() => IsWin() ? GetEmptyTilesBonus() + GetMovesLeftBonus() : 0;

    private long GetEmptyTilesBonus() => (long)(_board.Length - _board.TilesCount) * BonusForEmptyTile;

    private long GetMovesLeftBonus() => MovesLeft * BonusForMoveLeft ?? 0;

    private void InitialiseStars()
    {
        _starsThresholds = _gameParams.StarsThresholds ?? new long[StarsCount];
        if (_gameParams.TargetTile is { } targetTile && _starsThresholds.Any(threshold => threshold <= 0))
        {
            var best = GetMaxTotalScore(targetTile, _board.GetBoardState());
            _starsThresholds[0] = 1 << targetTile;
            _starsThresholds[1] = (int)(best * 0.5);
            _starsThresholds[2] = (int)(best * 0.75);
        }
    }

    private void UpdateStars()
    {
        var totalScore = GetTotalScore();
        GetStarsProgress(totalScore).CopyTo(_starsProgress, 0);
        _starsAchieved = IsEndOfGame() ? GetStarsAchieved(totalScore) : 0;
    }

    private int GetStarsAchieved(long totalScore) => Array.FindLastIndex(_starsThresholds, needed => totalScore >= needed) + 1;
}
