namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>The pointer while it is pressed, in pixels of the <see cref="GameScreen"/>.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position);
