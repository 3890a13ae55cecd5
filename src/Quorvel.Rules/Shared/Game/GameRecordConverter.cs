/*
 * Restores the types that the action parameters of a game record lose in JSON, where an untyped
 * list yields only long, string or JContainer values. ReadJson lets the serializer fill the
 * record, then pairs each action with the parameter at its position and passes both to Retype,
 * which reads the cells of a tile swap through ReadCell. Writing stays with the serializer.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>Reads a <see cref="GameRecord"/> and gives its untyped action parameters their proper types back.</summary>
public sealed class GameRecordConverter : JsonConverter<GameRecord>
{
    /// <summary>
    /// False makes the serializer write records its default way, so WriteJson is not reached.
    /// </summary>
    public override bool CanWrite => false;

    public override void WriteJson(JsonWriter writer, GameRecord? value, JsonSerializer serializer) =>
        throw new NotSupportedException();

    public override GameRecord? ReadJson(
        JsonReader reader, Type objectType, GameRecord? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // Otherwise the read below would come straight back here. The list belongs to this one read.
        serializer.Converters.Remove(this);
        var record = serializer.Deserialize<GameRecord>(reader);
        // Zip would cut the longer list short, so lists of unequal length stay as read.
        if (record is { Actions: { } actions, ActionsParams: { } parameters } && actions.Count == parameters.Count)
        {
            record.ActionsParams = [.. actions.Zip(parameters, Retype)];
        }

        return record;
    }

    /// <summary>
    /// A stored 2 becomes Move.Left for a move but the int 2 for a fire. A pair that fits no case
    /// passes unchanged.
    /// </summary>
    private static object? Retype(PlayerAction action, object? parameter) => (action, parameter) switch
    {
        (PlayerAction.Move, long number) => (Move)(int)number,
        (PlayerAction.Move, string text) when Enum.TryParse(text, out Move move) => move,
        (PlayerAction.AddMoves or PlayerAction.UseFire or PlayerAction.UsePatch, long number) => (int)number,
        (PlayerAction.UseTilesSwap, JContainer cells) => new[] { ReadCell(cells, 0), ReadCell(cells, 1) },
        (PlayerAction.UseLuckySwirl, _) => null,
        _ => parameter,
    };

    private static int ReadCell(JContainer cells, int position)
    {
        try
        {
            return (int)cells[position]!;
        }
        catch (Exception error) when (error is ArgumentException or FormatException or OverflowException or InvalidCastException)
        {
            throw new JsonSerializationException("A tile swap needs an array of two cell indexes.", error);
        }
    }
}
