namespace Nimbrasoft.Quorvel.App.Core;

public static class AnimationConstants
{
    /// <summary>In slow-animation mode durations are multiplied by this, and speeds divided by it.</summary>
    public const float SlowSpeedDivider = 10;

    public const float StandardShowingOverlayAnimationDuration = 0.4f;
    public const float SlowerShowingOverlayAnimationDuration = 1.33f;

    /// <summary>What durations are multiplied by, and speeds divided by.</summary>
    public static float Slowness(bool isSlow) => isSlow ? SlowSpeedDivider : 1;
}
