namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>
/// One tile's way round the middle of the board, clockwise and upright: out of its old cell, over to the circle of
/// its new one, and braking evenly into that. Angles are degrees.
/// </summary>
internal sealed class TileOrbit(SceneObject tile, int targetCell, Vector2 target, float speedFactor)
{
    private const float Epsilon = 0.01f;

    private readonly float _startRadius = tile.LocalPosition.Length();
    private float _angle = Vector2.UnitX.Angle360(tile.LocalPosition);
    private (float Angle, float Duration)? _braking;
    private float _brakingTime;

    public int TargetCell => targetCell;

    public bool HasArrived { get; private set; }

    /// <param name="degrees">How far a tile of average speed turns in this frame.</param>
    /// <param name="radiusProgress">From 0 on the circle of the old cell to 1 on that of the new one.</param>
    public void Turn(float degrees, float radiusProgress)
    {
        _angle -= speedFactor * degrees;
        Place(_angle, float.Lerp(_startRadius, target.Length(), radiusProgress));
    }

    /// <param name="speed">That of an average tile. It counts in the first call only.</param>
    /// <param name="seconds">The length of this frame.</param>
    public void Brake(float speed, float seconds)
    {
        if (_braking is null)
        {
            // The middle cell has no direction to turn to.
            var left = target.Length() < Epsilon ? 0 : target.Angle360(Direction(_angle));
            _braking = (left, 2 * left / (speedFactor * speed));
        }

        var (angle, duration) = _braking.Value;
        _brakingTime += seconds;
        HasArrived = _brakingTime >= duration;
        if (HasArrived)
        {
            tile.LocalPosition = target;
        }
        else
        {
            var rest = 1 - _brakingTime / duration;
            Place(_angle - angle * (1 - rest * rest), target.Length());
        }
    }

    private static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    private void Place(float degrees, float radius) => tile.LocalPosition = Direction(degrees) * radius;
}
