/*
 * Converts moves to indexes and back through one shared array, so the two stay inverse, and to
 * unit vectors.
 */
namespace Nimbrasoft.Quorvel.App.Extensions;

/// <summary>Directions by their index, clockwise from the left.</summary>
public static class MoveExtensions
{
    /// <summary>
    /// Position is the index: Left 0, Up 1, Right 2, Down 3.
    /// </summary>
    private static readonly Move[] Clockwise = [Move.Left, Move.Up, Move.Right, Move.Down];

    /// <summary>
    /// A value missing from the array gives -1, which throws here.
    /// </summary>
    public static int ToIndex(this Move move) =>
        Array.IndexOf(Clockwise, move) is >= 0 and var index ? index : throw new ArgumentOutOfRangeException(nameof(move));

    /// <summary>
    /// Does not wrap: one turn past Down, 3 + 1 = 4, throws.
    /// </summary>
    public static Move FromIndex(int index) =>
        index is >= 0 and < 4 ? Clockwise[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The unit vector of the direction on the screen.</summary>
    public static Vector2 ToVector(this Move move) => move switch
    {
        Move.Up => Vector2.UnitY,
        Move.Down => -Vector2.UnitY,
        Move.Left => -Vector2.UnitX,
        Move.Right => Vector2.UnitX,
        _ => throw new ArgumentOutOfRangeException(nameof(move)),
    };
}
