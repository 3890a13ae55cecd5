namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>The keys that a game can ask for.</summary>
public enum Key
{
    Up,
    Down,
    Left,
    Right,
    Back,
}
