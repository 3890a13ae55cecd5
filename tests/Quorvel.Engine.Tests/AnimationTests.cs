/*
 * Checks how clips, clip players and particle systems change scene objects over time. The
 * constructor sets the pace to 20 frames a second, so frame counts stand for seconds: 5 frames are
 * 0.25 s. A test shows an item, attaches a component, lets the host run and compares the item's
 * properties, the particle count or the drawn quads with expected values.
 */
namespace Nimbrasoft.Quorvel.Engine.Tests;

public sealed class AnimationTests : SceneTest
{
    public AnimationTests()
    {
        Host.FramesPerSecond = 20;
        // A world's first frame adds no time; spending it here lets each frame that a test counts
        // add a full 0.05 s.
        Host.Frame();
    }

    /// <summary>
    /// Speed 2 takes the two-second clip to 0.5 s in 5 frames, so t is 0.25. There the smooth curve
    /// gives 3t² − 2t³ = 0.15625, the in curve t² = 0.0625 and the out curve 1 − (1 − t)² = 0.4375,
    /// each times 100.
    /// </summary>
    [Theory]
    [InlineData(Curve.Linear, 25)]
    [InlineData(Curve.Smooth, 15.625f)]
    [InlineData(Curve.In, 6.25f)]
    [InlineData(Curve.Out, 43.75f)]
    [InlineData(Curve.Step, 0)]
    public void AClipFollowsItsCurveAndEndsExactlyOnItsLastKey(Curve curve, float afterAQuarter)
    {
        var item = Show(Item());
        var animator = item.AddComponent(new Animator(new Clip(2).Turn(item, (0, 0), (2, 100, curve))) { Speed = 2 });

        Host.Frame(5);
        Assert.Equal(afterAQuarter, item.Rotation, 0.01f);
        Assert.Equal(0.25f, animator.NormalizedTime, 0.001f);
        // After 21 frames the clip would be at 2.1 s, past its end, yet the rotation must equal
        // the last key without any tolerance.
        Host.Frame(16);
        Assert.Equal(100, item.Rotation);

        // A finished clip no longer writes, so a value set afterwards stays.
        item.Rotation = 7;
        Host.Frame();
        Assert.Equal(7, item.Rotation);
    }

    [Fact]
    public void ALoopStandsWhileDisabledAndStartsOverAfterBeingHidden()
    {
        var item = Show(Item());
        var animator = item.AddComponent(new Animator(new Clip(1, loops: true).MoveX(item, (0, 0), (1, 20, Curve.Linear))));
        // 25 frames are 1.25 s, a quarter into the second round: 0.25 × 20 = 5. The 7 disabled
        // frames must not add to that.
        Host.Frame(25);
        animator.Enabled = false;
        Host.Frame(7);
        animator.Enabled = true;
        Assert.Equal(5, item.Offset.X, 0.01f);

        // Hiding resets the clip, so the next frame gives 0.05 × 20 = 1, where going on would have
        // given 6.
        item.IsActive = false;
        item.IsActive = true;
        Host.Frame();
        Assert.Equal(1, item.Offset.X, 0.01f);
    }

    [Theory]
    [InlineData("Open", "Close")]
    [InlineData("Close", "Open")]
    public void StoppingPutsBackWhatTheStatesChangedInWhateverOrder(params string[] states)
    {
        var (item, lamp) = (Show(Item().Scaled(3)), Show(Item().Hidden()));
        var animator = item.AddComponent(new Animator
        {
            ["Open"] = new Clip(0.1f).Scale(item, (0, 0), (0.1f, 1)).Switch(lamp, (0, false), (0.1f, true)),
            ["Close"] = new Clip(0.1f).Scale(item, (0, 1), (0.1f, 0.5f)).Fade(item, (0, 1), (0.1f, 0)),
        });
        foreach (var state in states)
        {
            animator.Play(state);
            Host.Frame(3);
        }

        // Switching states leaves what the earlier one changed: Open never sets the opacity and
        // Close never sets the lamp, yet both changes are present in either order. Stop then
        // restores the values from before the first state.
        Assert.Equal((0, true), (item.Opacity, lamp.IsActive));
        animator.Stop();
        Host.Frame();
        Assert.Equal((new Vector2(3), 1, false), (item.Scale, item.Opacity, lamp.IsActive));
    }

    [Fact]
    public void AClipPlayerRestsUntilAskedAndUndoesAClipThatItInterrupts()
    {
        var item = Show(Item());
        var player = item.AddComponent(new ClipPlayer
        {
            ["Shake"] = new Clip(1).MoveX(item, (0, 5), (1, 5)),
            ["Lift"] = new Clip(1).MoveY(item, (0, 0), (1, 8)),
        });
        Host.Frame();
        Assert.Equal(Vector2.Zero, item.Offset);

        player.Play("Shake");
        Host.Frame();
        player.Play("Lift", speed: 4);
        // At speed 4, 6 frames are 1.2 s and finish the lift. The X of 0 shows that the
        // interrupted shake was undone.
        Host.Frame(6);
        Assert.Equal(new Vector2(0, 8), item.Offset);
    }

    /// <summary>
    /// Half a second emits the burst of 10 plus 0.5 × 40 = 20. At speed 0.2 it simulates only 0.1
    /// s, giving 10 + 4 = 14; the further 2 s complete the duration and reach 30.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 30, 0)]
    [InlineData(true, 1, 30, 40)]
    [InlineData(false, 0.2f, 14, 30)]
    public void ParticlesBurstStreamDieAndComeAgainWhenShownAgain(bool loops, float speed, int early, int late)
    {
        var particles = Show(Item()).AddComponent(new ParticleSystem(new ParticleMaterial(Picture.At("fixtures/halves")))
        {
            Burst = 10,
            Rate = 40,
            Duration = 0.5f,
            Loop = loops,
            SimulationSpeed = speed,
        });
        // The second round expects the same counts, so hiding must drop the old particles and
        // showing must start the burst again.
        for (var showing = 0; showing < 2; showing++)
        {
            Host.Run(0.5f);
            Assert.InRange(particles.Count, early - 2, early + 2);
            Host.Run(2);
            Assert.InRange(particles.Count, late - 2, late + 2);
            particles.SceneObject.IsActive = false;
            particles.SceneObject.IsActive = true;
        }
    }

    [Fact]
    public void ParticlesFlyIntoViewFromAnEmitterBeyondTheScreen()
    {
        var graphics = RecordingGraphics.AttachTo(World);
        var material = new ParticleMaterial(Picture.At("fixtures/halves"));
        // In one second gravity alone moves a particle 0.5 × 300 × 1² = 150 units, as far as the
        // emitter is displaced. The lifetime of 3 keeps the particles alive until they are drawn.
        Show(Item(Item().At(0, 150).With(new ParticleSystem(material) { Burst = 5, Lifetime = 3, Gravity = 300 })));

        Host.Run(1);
        Host.WaitUntil(() => World.RunFrame() && World.Renderer!.IsComplete);

        Assert.Equal(5, graphics.Quads.Count);
    }
}
