namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The cells of one row or column, counted from the edge that a swipe moves the tiles toward.</summary>
internal readonly record struct BoardLine(int Edge, int Step, int Length)
{
    public int this[int position] => Edge + position * Step;
}
