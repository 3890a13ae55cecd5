namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The replay record of one game: with the seed and the parameters, its actions determine the whole game.</summary>
public sealed class GameRecord
{
    public Guid Id { get; set; }
    public string? DeviceId { get; set; }
    public SignInId? SignInId { get; set; }
    public int? Level { get; set; }
    public string? AlgoName { get; set; }
    public int Seed { get; set; }
    public GameParams? Params { get; set; }
    public DateTime Start { get; set; }
    public GameResult? Result { get; set; }

    /// <summary>The start board, then the board after each action.</summary>
    public List<int[]> Boards { get; set; } = [];

    public List<PlayerAction> Actions { get; set; } = [];

    /// <summary>For each action a <see cref="Move"/>, a number of moves, a cell, an array of two cells, or nothing.</summary>
    public List<object?> ActionsParams { get; set; } = [];

    /// <summary>For each action the milliseconds since the game started.</summary>
    public List<int> ActionsTimes { get; set; } = [];

    /// <summary>A deep copy. A list that is missing stays missing.</summary>
    public GameRecord Clone()
    {
        var copy = (GameRecord)MemberwiseClone();
        copy.Params = Params?.Clone();
        copy.Result = Result?.Clone();
        copy.Boards = Boards?.ConvertAll(board => board?.ToArray()!)!;
        copy.Actions = Actions?.ToList()!;
        copy.ActionsParams = Actions?.Zip(ActionsParams, CloneParameter).ToList()!;
        copy.ActionsTimes = ActionsTimes?.ToList()!;
        return copy;
    }

    private static object? CloneParameter(PlayerAction action, object? parameter) => action switch
    {
        PlayerAction.Move => (Move)parameter!,
        PlayerAction.AddMoves or PlayerAction.UseFire or PlayerAction.UsePatch => (int)parameter!,
        PlayerAction.UseTilesSwap => ((int[])parameter!).Clone(),
        PlayerAction.UseLuckySwirl or PlayerAction.EndGame => null,
        _ => throw new ArgumentOutOfRangeException($"Unknown player action: {action}"),
    };
}
