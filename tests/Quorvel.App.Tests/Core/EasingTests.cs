/*
 * Checks the easing functions twice: against known values at single points, and by comparing each
 * derivative with a slope measured on its curve.
 */
using static Nimbrasoft.Quorvel.App.Common.EasingFunction;

namespace Nimbrasoft.Quorvel.App.Tests;

public sealed class EasingTests
{
    /// <summary>
    /// The run goes from 10 down to 6, so a fraction of 0.9375 must give 6.25. Linear stops at its
    /// ends, while EaseOutCubic at 1.5 goes past the end, to 1.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 1.5f, 1)]
    [InlineData(Ease.Linear, -0.2f, 0)]
    [InlineData(Ease.EaseOutCubic, 1.5f, 1.125f)]
    [InlineData(Ease.EaseOutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.EaseInOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.EaseInOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.EaseInOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.EaseInSine, 2 / 3f, 0.5f)]
    [InlineData(Ease.EaseInOutSine, 1 / 3f, 0.25f)]
    [InlineData(Ease.EaseOutExpo, 1, 0.9990234375f)]
    [InlineData(Ease.EaseOutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.EaseInBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.EaseOutElastic, 0.15f, 1.3535534f)]
    public void ACurveHasItsKnownValues(Ease ease, float progress, float fraction) =>
        Assert.Equal(10 - 4 * fraction, GetEasingFunction(ease)(10, 6, progress), tolerance: 1e-5f);

    [Fact]
    public void EveryCurveRunsFromStartToEndAtTheSlopeOfItsDerivative() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        const float step = 0.001f;
        var (curve, derivative) = (GetEasingFunction(ease), GetEasingFunctionDerivative(ease));
        Assert.Equal(($"{ease}", $"{ease}D"), (curve.Method.Name, derivative.Method.Name));
        // The tolerance has to admit EaseOutExpo, which ends at 0.9990234375 of the way, here
        // about 0.002 short of 3.
        Assert.Equal(1, curve(1, 3, 0), tolerance: 0.003f);
        Assert.Equal(3, curve(1, 3, 1), tolerance: 0.003f);
        // A central difference over two steps stands for the true slope.
        Assert.All([0.11f, 0.4f, 0.57f, 0.83f], v =>
            Assert.Equal((curve(1, 3, v + step) - curve(1, 3, v - step)) / (2 * step), derivative(1, 3, v), tolerance: 0.02f));
    });
}
