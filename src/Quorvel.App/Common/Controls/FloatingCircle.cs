namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>A decoration on its way along a path of control points, which are its siblings.</summary>
public sealed class FloatingCircle(SceneObject circle, SceneObject[] path)
{
    private float _time;
    private int _currentIndex;

    /// <summary>Goes back to the start of the curve that it is on.</summary>
    public void Rewind() => _time = 0;

    /// <summary>One frame along the whole path, as a closed chain of curves.</summary>
    public void FollowChain(float speed) => circle.CreateQuadraticBezierCurveAnimation(ref _time, path, ref _currentIndex, speed);

    /// <summary>One frame along the path's first curve, which starts over when it ends.</summary>
    public void FollowCurve(float speed) => circle.CreateBezierCurveAnimation(ref _time, path, ref _currentIndex, speed);
}
