namespace Nimbrasoft.Quorvel.App.Extensions;

/// <summary>Motion along quadratic curves, a frame at a time, and waiting for animation players.</summary>
public static class AnimationExtensions
{
    /// <summary>One frame along a closed chain of curves, each of which starts where the one before ends.</summary>
    public static void CreateQuadraticBezierCurveAnimation(
        this SceneObject component, ref float time, IReadOnlyList<SceneObject> path, ref int currentIndex, float speedDivider) =>
        component.CreateCurveAnimation(ref time, path, ref currentIndex, speedDivider, endOnLastPoint: false);

    /// <summary>One frame along a curve that starts over when it ends.</summary>
    public static void CreateBezierCurveAnimation(
        this SceneObject component, ref float time, IReadOnlyList<SceneObject> path, ref int currentIndex, float speedDivider) =>
        component.CreateCurveAnimation(ref time, path, ref currentIndex, speedDivider, endOnLastPoint: true);

    /// <summary>Covers <paramref name="speedDivider"/> units of the path in a sixtieth of a second, whatever its shape.</summary>
    public static void CreateCurveAnimation(
        this SceneObject component,
        ref float time,
        IReadOnlyList<SceneObject> path,
        ref int currentIndex,
        float speedDivider,
        bool endOnLastPoint)
    {
        var start = path[currentIndex].LocalPosition;
        var control = path[(currentIndex + 1) % path.Count].LocalPosition;
        var end = path[(currentIndex + 2) % path.Count].LocalPosition;
        var pace = (2 * Vector2.Lerp(control - start, end - control, time)).Length();
        time = Math.Min(1, time + speedDivider * 60 * component.World.FrameTime / Math.Max(pace, float.Epsilon));
        component.LocalPosition = Bezier(start, control, end, time);
        if (time >= 1)
        {
            (time, currentIndex) = (0, endOnLastPoint ? 0 : (currentIndex + 2) % path.Count);
        }
    }

    /// <summary>One frame of a jump that takes <paramref name="speedDivider"/> seconds.</summary>
    public static void CreateJumpAnimation(
        this SceneObject component,
        ref float time,
        SceneObject startPoint,
        SceneObject endPoint,
        Vector2 directionVector,
        float speedDivider)
    {
        time = Math.Min(1, time + component.World.FrameTime / speedDivider);
        component.CreateJumpAnimation(startPoint, endPoint, directionVector, time);
    }

    public static void CreateJumpAnimation(
        this SceneObject component, SceneObject startPoint, SceneObject endPoint, Vector2 directionVector, float normalizedTime) =>
        component.LocalPosition = CreateJumpAnimation(startPoint.LocalPosition, endPoint.LocalPosition, directionVector, normalizedTime);

    /// <summary>A point of the arc that bulges from the straight line towards <paramref name="directionVector"/>.</summary>
    public static Vector2 CreateJumpAnimation(Vector2 startPoint, Vector2 endPoint, Vector2 directionVector, float normalizedTime) =>
        Bezier(startPoint, (startPoint + endPoint) / 2 + directionVector, endPoint, normalizedTime);

    public static void RunAfterAnimatorPlayback(this Component behaviour, Animator animator, Action? action)
    {
        behaviour.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            do
            {
                yield return Wait.NextFrame;
            }
            while (animator.NormalizedTime < 1);

            action?.Invoke();
        }
    }

    public static Task CompleteAnimation(this Component behaviour, Animator animator) =>
        BehaviourExtensions.AsTask(complete => behaviour.RunAfterAnimatorPlayback(animator, complete));

    /// <summary>Shows a new particle effect over every screen, at a world position. The caller destroys it.</summary>
    public static SceneObject ShowEffectAt(this SceneObject effect, Vector2 worldPosition, bool isSlow)
    {
        foreach (var particles in effect.FindAllBelow<ParticleSystem>())
        {
            particles.SimulationSpeed /= AnimationConstants.Slowness(isSlow);
        }

        effect.SetParent(effect.World.Stage);
        effect.WorldPosition = worldPosition;
        effect.IsActive = true;
        return effect;
    }

    private static Vector2 Bezier(Vector2 start, Vector2 control, Vector2 end, float t) =>
        (1 - t) * (1 - t) * start + 2 * t * (1 - t) * control + t * t * end;
}
