/*
 * Gives the slope of every easing curve, for callers that need a speed and not a position. A
 * caller picks a function by Ease value or calls one by name, and each hands over to the same
 * shape that draws the matching curve. Results are in units of the range per whole run of
 * progress, so dividing by a duration gives units per second. They are negative while the curve
 * moves against the direction from start to end.
 */
namespace Nimbrasoft.Quorvel.App.Common;

// The derivative of each curve with respect to its progress.
public static partial class EasingFunction
{
    /// <summary>
    /// Indexed by the number of the Ease member, so the order must be that of the enum and of
    /// Functions. A swapped pair would still compile, but would return the slope of another curve.
    /// </summary>
    private static readonly Function[] Derivatives =
    [
        EaseInQuadD, EaseOutQuadD, EaseInOutQuadD,
        EaseInCubicD, EaseOutCubicD, EaseInOutCubicD,
        EaseInQuartD, EaseOutQuartD, EaseInOutQuartD,
        EaseInQuintD, EaseOutQuintD, EaseInOutQuintD,
        EaseInSineD, EaseOutSineD, EaseInOutSineD,
        EaseInExpoD, EaseOutExpoD, EaseInOutExpoD,
        EaseInCircD, EaseOutCircD, EaseInOutCircD,
        LinearD, SpringD,
        EaseInBounceD, EaseOutBounceD, EaseInOutBounceD,
        EaseInBackD, EaseOutBackD, EaseInOutBackD,
        EaseInElasticD, EaseOutElasticD, EaseInOutElasticD,
    ];

    /// <summary>
    /// A value outside the enum's members throws IndexOutOfRangeException.
    /// </summary>
    public static Function GetEasingFunctionDerivative(Ease easingFunction) => Derivatives[(int)easingFunction];

    public static float EaseInQuadD(float start, float end, float value) => Quad.InD(start, end, value);
    /// <summary>
    /// Out curves read the shape's slope at 1 - value. From 0 to 10 at 0.25 that is 2 * 0.75 * 10 =
    /// 15.
    /// </summary>
    public static float EaseOutQuadD(float start, float end, float value) => Quad.OutD(start, end, value);
    /// <summary>
    /// From 0 to 10 at 0.25 the shape is read at 0.5, which gives 2 * 0.5 * 10 = 10.
    /// </summary>
    public static float EaseInOutQuadD(float start, float end, float value) => Quad.InOutD(start, end, value);

    public static float EaseInCubicD(float start, float end, float value) => Cubic.InD(start, end, value);
    public static float EaseOutCubicD(float start, float end, float value) => Cubic.OutD(start, end, value);
    public static float EaseInOutCubicD(float start, float end, float value) => Cubic.InOutD(start, end, value);

    public static float EaseInQuartD(float start, float end, float value) => Quart.InD(start, end, value);
    public static float EaseOutQuartD(float start, float end, float value) => Quart.OutD(start, end, value);
    public static float EaseInOutQuartD(float start, float end, float value) => Quart.InOutD(start, end, value);

    public static float EaseInQuintD(float start, float end, float value) => Quint.InD(start, end, value);
    public static float EaseOutQuintD(float start, float end, float value) => Quint.OutD(start, end, value);
    public static float EaseInOutQuintD(float start, float end, float value) => Quint.InOutD(start, end, value);

    public static float EaseInSineD(float start, float end, float value) => Sine.InD(start, end, value);
    public static float EaseOutSineD(float start, float end, float value) => Sine.OutD(start, end, value);
    public static float EaseInOutSineD(float start, float end, float value) => Sine.InOutD(start, end, value);

    /// <summary>
    /// Steepest at the end: at 1 the slope is 10 * ln 2, about 6.93 times the range.
    /// </summary>
    public static float EaseInExpoD(float start, float end, float value) => Expo.InD(start, end, value);
    public static float EaseOutExpoD(float start, float end, float value) => Expo.OutD(start, end, value);
    public static float EaseInOutExpoD(float start, float end, float value) => Expo.InOutD(start, end, value);

    /// <summary>
    /// Grows without bound towards progress 1, where the division by zero gives infinity. The out
    /// curve has this at 0 and the in-out curve at 0.5.
    /// </summary>
    public static float EaseInCircD(float start, float end, float value) => Circ.InD(start, end, value);
    public static float EaseOutCircD(float start, float end, float value) => Circ.OutD(start, end, value);
    public static float EaseInOutCircD(float start, float end, float value) => Circ.InOutD(start, end, value);

    /// <summary>
    /// A straight line has one slope, the range itself, so the progress is not used.
    /// </summary>
    public static float LinearD(float start, float end, float value) => end - start;
    public static float SpringD(float start, float end, float value) => Springy.InD(start, end, value);

    public static float EaseInBounceD(float start, float end, float value) => Bounce.InD(start, end, value);
    /// <summary>
    /// Jumps where the ball lands. From 0 to 1 the slope climbs to 5.5 just before 1 / 2.75, then
    /// turns to -2.75 as the next hop begins.
    /// </summary>
    public static float EaseOutBounceD(float start, float end, float value) => Bounce.OutD(start, end, value);
    public static float EaseInOutBounceD(float start, float end, float value) => Bounce.InOutD(start, end, value);

    /// <summary>
    /// Negative up to a progress of about 0.42 on a rising range, while the curve still pulls back.
    /// </summary>
    public static float EaseInBackD(float start, float end, float value) => Back.InD(start, end, value);
    public static float EaseOutBackD(float start, float end, float value) => Back.OutD(start, end, value);
    /// <summary>
    /// Must use the same wide shape as EaseInOutBack, or slope and curve would disagree.
    /// </summary>
    public static float EaseInOutBackD(float start, float end, float value) => WideBack.InOutD(start, end, value);

    public static float EaseInElasticD(float start, float end, float value) => Elastic.InD(start, end, value);
    public static float EaseOutElasticD(float start, float end, float value) => Elastic.OutD(start, end, value);
    public static float EaseInOutElasticD(float start, float end, float value) => WideElastic.InOutD(start, end, value);
}
