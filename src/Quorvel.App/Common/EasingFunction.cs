/*
 * Offers the easing curves under one signature, so that callers can choose a curve by Ease value
 * or call it by name. GetEasingFunction looks the value up in a table of delegates, and each named
 * function passes its arguments to a shared shape, which does the arithmetic. Nothing is
 * remembered between calls: the caller advances the progress and passes it in each time. Start may
 * be larger than end, and the curve then runs downwards.
 */
namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>Easing curves from a start to an end. Only Linear and Spring clamp their progress into [0, 1].</summary>
public static partial class EasingFunction
{
    /// <summary>
    /// Position in this list is the number of the Ease member: Linear is 21 and Spring 22. A new
    /// curve has to go in at the same place here, in the enum and in Derivatives. The entries reach
    /// their shapes only when called, so the table does not depend on the shapes being initialised
    /// first.
    /// </summary>
    private static readonly Function[] Functions =
    [
        EaseInQuad, EaseOutQuad, EaseInOutQuad,
        EaseInCubic, EaseOutCubic, EaseInOutCubic,
        EaseInQuart, EaseOutQuart, EaseInOutQuart,
        EaseInQuint, EaseOutQuint, EaseInOutQuint,
        EaseInSine, EaseOutSine, EaseInOutSine,
        EaseInExpo, EaseOutExpo, EaseInOutExpo,
        EaseInCirc, EaseOutCirc, EaseInOutCirc,
        Linear, Spring,
        EaseInBounce, EaseOutBounce, EaseInOutBounce,
        EaseInBack, EaseOutBack, EaseInOutBack,
        EaseInElastic, EaseOutElastic, EaseInOutElastic,
    ];

    /// <summary>
    /// Shared by curves and derivatives. The value is the progress, where 0 stands for the start
    /// and 1 for the end.
    /// </summary>
    public delegate float Function(float start, float end, float value);

    /// <summary>
    /// The numbers are implicit and serve as indexes into both tables, so inserting or moving a
    /// member shifts all that follow it.
    /// </summary>
    public enum Ease
    {
        EaseInQuad, EaseOutQuad, EaseInOutQuad,
        EaseInCubic, EaseOutCubic, EaseInOutCubic,
        EaseInQuart, EaseOutQuart, EaseInOutQuart,
        EaseInQuint, EaseOutQuint, EaseInOutQuint,
        EaseInSine, EaseOutSine, EaseInOutSine,
        EaseInExpo, EaseOutExpo, EaseInOutExpo,
        EaseInCirc, EaseOutCirc, EaseInOutCirc,
        Linear, Spring,
        EaseInBounce, EaseOutBounce, EaseInOutBounce,
        EaseInBack, EaseOutBack, EaseInOutBack,
        EaseInElastic, EaseOutElastic, EaseInOutElastic,
    }

    /// <summary>
    /// Returns the stored delegate, so a lookup allocates nothing. A number outside the enum throws
    /// IndexOutOfRangeException.
    /// </summary>
    public static Function GetEasingFunction(Ease easingFunction) => Functions[(int)easingFunction];

    /// <summary>
    /// Progress past 1 runs on beyond the end: from 0 to 10, a value of 2 gives 40.
    /// </summary>
    public static float EaseInQuad(float start, float end, float value) => Quad.In(start, end, value);
    /// <summary>
    /// From 0 to 10 at 0.5 this gives 7.5, where the ease-in gives 2.5.
    /// </summary>
    public static float EaseOutQuad(float start, float end, float value) => Quad.Out(start, end, value);
    public static float EaseInOutQuad(float start, float end, float value) => Quad.InOut(start, end, value);

    public static float EaseInCubic(float start, float end, float value) => Cubic.In(start, end, value);
    public static float EaseOutCubic(float start, float end, float value) => Cubic.Out(start, end, value);
    public static float EaseInOutCubic(float start, float end, float value) => Cubic.InOut(start, end, value);

    public static float EaseInQuart(float start, float end, float value) => Quart.In(start, end, value);
    public static float EaseOutQuart(float start, float end, float value) => Quart.Out(start, end, value);
    public static float EaseInOutQuart(float start, float end, float value) => Quart.InOut(start, end, value);

    public static float EaseInQuint(float start, float end, float value) => Quint.In(start, end, value);
    public static float EaseOutQuint(float start, float end, float value) => Quint.Out(start, end, value);
    public static float EaseInOutQuint(float start, float end, float value) => Quint.InOut(start, end, value);

    public static float EaseInSine(float start, float end, float value) => Sine.In(start, end, value);
    public static float EaseOutSine(float start, float end, float value) => Sine.Out(start, end, value);
    public static float EaseInOutSine(float start, float end, float value) => Sine.InOut(start, end, value);

    /// <summary>
    /// Starts about a thousandth of the range away from start, since 2^-10 is not 0.
    /// </summary>
    public static float EaseInExpo(float start, float end, float value) => Expo.In(start, end, value);
    public static float EaseOutExpo(float start, float end, float value) => Expo.Out(start, end, value);
    public static float EaseInOutExpo(float start, float end, float value) => Expo.InOut(start, end, value);

    /// <summary>
    /// Progress above 1 or below -1 gives NaN.
    /// </summary>
    public static float EaseInCirc(float start, float end, float value) => Circ.In(start, end, value);
    public static float EaseOutCirc(float start, float end, float value) => Circ.Out(start, end, value);
    public static float EaseInOutCirc(float start, float end, float value) => Circ.InOut(start, end, value);

    /// <summary>
    /// From 10 to 20, a progress of 1.5 is clamped to 1 and gives 20.
    /// </summary>
    public static float Linear(float start, float end, float value) => start + (end - start) * Math.Clamp(value, 0, 1);
    public static float Spring(float start, float end, float value) => Springy.In(start, end, value);

    public static float EaseInBounce(float start, float end, float value) => Bounce.In(start, end, value);
    /// <summary>
    /// From 0 to 100 at 0.5 this gives 76.5625, on the second hop.
    /// </summary>
    public static float EaseOutBounce(float start, float end, float value) => Bounce.Out(start, end, value);
    public static float EaseInOutBounce(float start, float end, float value) => Bounce.InOut(start, end, value);

    /// <summary>
    /// Leaves the range before it moves forward: from 0 to 100 it falls to about -10 near 0.42. The
    /// out curve passes the end by as much.
    /// </summary>
    public static float EaseInBack(float start, float end, float value) => Back.In(start, end, value);
    public static float EaseOutBack(float start, float end, float value) => Back.Out(start, end, value);
    public static float EaseInOutBack(float start, float end, float value) => WideBack.InOut(start, end, value);

    /// <summary>
    /// Swings to both sides of start with growing width: from 0 to 100 at 0.85 it is at about -35.
    /// </summary>
    public static float EaseInElastic(float start, float end, float value) => Elastic.In(start, end, value);
    public static float EaseOutElastic(float start, float end, float value) => Elastic.Out(start, end, value);
    /// <summary>
    /// Each half runs at double speed, so the shape's period of 0.45 takes 0.225 of the whole
    /// progress.
    /// </summary>
    public static float EaseInOutElastic(float start, float end, float value) => WideElastic.InOut(start, end, value);
}
