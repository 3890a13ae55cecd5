namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The direction of a swipe.</summary>
public enum Move
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
