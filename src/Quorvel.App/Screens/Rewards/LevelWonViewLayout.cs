/*
 * Builds the scene of the won level and hands its changing parts to LevelWonView through out
 * parameters. Each won star carries its own animator, which stamps it over an empty star at the
 * same place. The deposit is a hidden layer with one animator of four clips, which the view
 * activates and plays by name. Clip lengths that must agree with sounds come from the view's
 * constants.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

internal static class LevelWonViewLayout
{
    /// <summary>
    /// Left, middle and right. Empty and won stars share these places, and the index also sets how
    /// many stars the view needs before it shows one.
    /// </summary>
    private static readonly (float X, float Y, float Size, float Tilt)[] StarPlaces = [(-23, -3, 21, 14), (0, 3, 27, 0), (23, -3, 21, -14)];

    /// <summary>
    /// StarsPanel must hold just the won stars, since Setup counts its children and switches them
    /// by index. The empty ones lie in a separate layer and stay visible where a star was not
    /// earned.
    /// </summary>
    public static SceneObject Build(LevelWonView view) => Kit.Layer(
        "LevelWon",
        Circles(view.FloatingCircles),
        Kit.Dialog(
            "LevelWonTitle",
            onClose: null,
            new SceneObject(
                "Stars",
                Effects.Rays(66),
                Kit.Layer("EmptyStars", [.. StarPlaces.Select(place => Star(Art.EmptyStar, place))]),
                Kit.Layer("StarsPanel", [.. StarPlaces.Select(WonStar)]).As(out view.StarsPanel)).Sized(Theme.ContentWidth, 42),
            Kit.Paragraph("LevelWonText", Theme.HeadingSize).Bold().Bind(out view.WonText),
            Kit.Space(Theme.ButtonHeight + 2)
                .Containing(Kit.Button("NextButton", "NextText", view.OnNextClick).Hidden().As(out view.NextButton))),
        Effects.Confetti(count: 80, speed: 150).At(0, 38),
        Deposit().Hidden().As(out view.PiggyBankContent));

    private static SceneObject Star(Picture picture, (float X, float Y, float Size, float Tilt) place) =>
        Kit.Picture(picture, place.Size).At(place.X, place.Y).Turned(place.Tilt);

    /// <summary>The stars are stamped onto the sheet one after another.</summary>
    private static SceneObject WonStar((float X, float Y, float Size, float Tilt) place, int index)
    {
        var star = Star(Art.Star, place);
        var sparks = Effects.Sparks(place.Size * 0.8f).At(place.X, place.Y).Hidden();
        // The three stars start at 0.2, 0.42 and 0.64 seconds, so each begins while the one before
        // is still settling.
        var start = 0.2f + 0.22f * index;
        // The star shrinks from double size to 0.9 in 0.18 seconds, as if hitting the sheet, and
        // then springs to 1. The sparks switch on at the moment of the hit, which for the first
        // star is 0.38 seconds.
        var stamp = new Clip(start + 0.4f)
            .Fade(star, (start, 0), (start + 0.1f, 1))
            .Scale(star, (start, 2), (start + 0.18f, 0.9f, Curve.In), (start + 0.4f, 1, Curve.Overshoot))
            .Switch(sparks, (0, false), (start + 0.18f, true));
        // Sparks and star share a parent, so that switching off an unearned star hides both.
        return new SceneObject("Star", sparks, star).With(new Animator(stamp));
    }

    /// <summary>
    /// The slot ties a circle to its speed and delay in the view's CircleMotions, so reordering
    /// these calls changes how the circles move.
    /// </summary>
    private static SceneObject Circles(FloatingCircle[] circles) => Kit.Layer(
        "FloatingCircles",
        Effects.Circle(out circles[0], 12, Theme.Sky, (-36, 58), (-30, 82), (-6, 72), (-8, 52), (-22, 54), (-39, 44)),
        Effects.Circle(out circles[1], 8, Theme.Lemon, (12, 64), (28, 88), (40, 68), (48, 50), (28, 54), (4, 52)),
        Effects.Circle(out circles[2], 10, Theme.Pink, (-40, -56), (-20, -44), (-12, -62), (-6, -80), (-26, -78), (-52, -72)),
        Effects.Circle(out circles[3], 7, Theme.Lime, (34, -52), (52, -66), (36, -78), (16, -90), (12, -70), (10, -44)),
        Effects.Circle(out circles[4], 6, Theme.Orange, (-45, 30), (-53, 0), (-45, -30), (-40, -44), (-43, 0), (-40, 44)),
        Effects.Circle(out circles[5], 6, Theme.Violet, (45, -28), (53, 0), (45, 28), (40, 44), (43, 0), (40, -44)),
        Effects.Circle(out circles[6], 5, Theme.Blue, (0, 80), (30, 84), (20, 68), (0, 56), (-20, 68), (-30, 84)));

    private static SceneObject Deposit()
    {
        // With a fall of 5/12 seconds the coin is down at 0.8 of it, about 0.33 seconds, the
        // moment at which the pig is pressed to 0.97 of its height.
        const float drop = LevelWonView.CoinDropAnimationDuration;
        const float shake = LevelWonView.ShakePiggyBankAnimationDuration;

        // The chute ends at the pig's slot, so that the coin seems to sink into it.
        var coin = Kit.Picture(Art.Coin, 10).Docked(Anchor.Bottom, 0, -11);
        // Clipping cuts the coin off at the edge of the chute; its resting place lies below that
        // edge, so it is out of sight when the fall ends.
        var chute = new SceneObject("Chute", coin).Sized(14, 50).Pivoted(Anchor.Bottom).At(-1.8f, 12.6f).Clipping();
        // The chute is a child of the pig and therefore follows its squeezing and turning.
        var pig = Kit.Picture(Art.PiggyBank, 60).Containing(chute);
        var scene = new SceneObject("Scene", Effects.Rays(110), pig);
        var content = Kit.Layer("PiggyBankContent", scene).With(new Image { Color = Theme.DeepDesk.WithAlpha(0.88f) });
        // The view plays these clips one after another and cuts the loops off by time, so a clip
        // has to undo what the last may have left. Shaking keeps the coin at opacity 0, and fading
        // out sets the turn of the pig to 0.
        return content.With(new Animator
        {
            [LevelWonView.PiggyBankFadeInAnimationState] = new Clip(0.5f)
                .Fade(content, (0, 0), (0.35f, 1))
                .Scale(scene, (0, 0.5f), (0.5f, 1, Curve.Overshoot)),
            [LevelWonView.FallingCoinAnimationState] = new Clip(drop, loops: true)
                .MoveY(coin, (0, 44), (drop * 0.8f, 0, Curve.In))
                .Fade(coin, (0, 0), (drop * 0.2f, 1))
                .ScaleY(pig, (drop * 0.65f, 1), (drop * 0.8f, 0.97f), (drop, 1)),
            [LevelWonView.PiggyBankShakeAnimationState] = new Clip(shake, loops: true)
                .Fade(coin, (0, 0))
                .Turn(pig, (0, 0), (shake * 0.25f, 6), (shake * 0.75f, -6), (shake, 0)),
            [LevelWonView.PiggyBankFadeOutAnimationState] = new Clip(0.4f)
                .Turn(pig, (0, 0))
                .Fade(content, (0, 1), (0.4f, 0))
                .Scale(scene, (0, 1), (0.4f, 0.6f, Curve.In)),
        });
    }
}
