namespace Nimbrasoft.Quorvel.Engine.Animation;

/// <summary>How a value gets from the previous keyframe to this one.</summary>
public enum Curve
{
    /// <summary>Starts and ends gently.</summary>
    Smooth,
    Linear,

    /// <summary>Gathers speed, like something falling.</summary>
    In,

    /// <summary>Loses speed, like something thrown up.</summary>
    Out,

    /// <summary>Swings past the value and settles on it.</summary>
    Overshoot,

    /// <summary>Keeps the previous value, then jumps.</summary>
    Step,
}
