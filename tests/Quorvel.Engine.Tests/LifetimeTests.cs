/*
 * Checks when components get their callbacks, how long routines live and when sounds stop, as
 * objects are shown, hidden, disabled and destroyed. A test builds a small tree, hands it to Show,
 * changes it and lets Host run frames, while callbacks and routine steps land in Diary in the
 * order they happen. AssertNoted compares that list and empties it, so the expected lines cover
 * only what came since the last check or Clear.
 */
namespace Nimbrasoft.Quorvel.Engine.Tests;

public sealed class LifetimeTests : SceneTest
{
    [Fact]
    public void CallbacksFollowTheHierarchy()
    {
        var parent = Watched("parent").Containing(Watched("child"), Watched("hidden").Hidden());
        AssertNoted();

        // Creation and activation happen inside Show, parent before child, while start and frame
        // wait for the next frame. The hidden child notes nothing, not even when the tree is
        // destroyed.
        Show(parent);
        Host.Frame();
        AssertNoted("parent created", "parent on", "child created", "child on", "parent start", "child start", "parent frame", "child frame");

        parent.IsActive = false;
        Host.Frame();
        parent.IsActive = true;
        // This switches off the parent's witness alone, so the child still gets its frame. It is
        // also why the later Destroy notes no second "parent off".
        parent.Get<Witness>().Enabled = false;
        Host.Frame();
        AssertNoted("parent off", "child off", "parent on", "child on", "parent off", "child frame");

        parent.Destroy();
        parent.Destroy();
        Show(parent);
        Host.Frame();
        AssertNoted("child off", "parent destroyed", "child destroyed");
        Assert.Empty(World.Stage.Children);
    }

    [Theory]
    [InlineData("start", false)]
    [InlineData("frame", false)]
    [InlineData("frame", true)]
    [InlineData("paused", true)]
    public void AnObjectTakenAwayInTheMiddleOfARoundMissesIt(string callback, bool destroys)
    {
        var victim = Watched("victim");
        // The victim stands between the two others, so the first one's reaction takes it away
        // after the round has begun but before its turn. Lines such as "victim off" are filtered
        // out below.
        Show(Item(Watched("first", callback, destroys ? victim.Destroy : () => victim.IsActive = false), victim, Watched("last")));

        if (callback == "paused")
        {
            Host.SetPaused(true);
        }

        Host.Frame();

        Assert.Equal([$"first {callback}", $"last {callback}"], Diary.Where(line => line.EndsWith(callback)));
    }

    [Fact]
    public void AParentMayHideOrDestroyChildrenWhileItIsBeingShownOrHidden()
    {
        var (hidden, destroyed, leaving) = (Watched("hidden"), Watched("destroyed"), Watched("leaving"));
        // The reaction runs during the parent's own creation, before the children's turn, so
        // neither child notes a line.
        var parent = Show(Watched("parent", "created", () =>
        {
            hidden.IsActive = false;
            destroyed.Destroy();
        }).Containing(hidden, destroyed));
        AssertNoted("parent created", "parent on");

        // Hiding the parent reaches inner, whose reaction hides leaving as well. Though leaving is
        // now hidden twice over, it must note "off" only once.
        parent.Add(Watched("inner", "off", () => leaving.IsActive = false).Containing(leaving));
        Diary.Clear();
        parent.IsActive = false;
        AssertNoted("parent off", "inner off", "leaving off");
    }

    [Fact]
    public void SwitchingOffAndOnWithinAFrameGivesOneFrameAndNoSecondStart()
    {
        var item = Show(Watched("item"));
        Host.Frame();
        item.IsActive = false;
        item.IsActive = true;
        item.SetParent(Show(Item()));
        Diary.Clear();

        Host.Frame();

        AssertNoted("item frame");
    }

    [Fact]
    public void RoutinesWaitForFramesSecondsAndEachOther()
    {
        var owner = Show(Item()).AddComponent(new Canvas());
        // At 0.1 seconds a frame, the wait of 0.25 that starts at the end of frame 2 is over in
        // frame 5, after 0.3 seconds. The outer routine goes on one frame later, in 6.
        Host.FramesPerSecond = 10;
        Host.Frame();
        var outer = owner.StartRoutine(Outer());

        Host.RunUntil(() => outer.IsDone);

        AssertNoted("at once 1", "next 2", "end 2", "inner 5", "outer 6");

        IEnumerable<Wait> Outer()
        {
            Note("at once");
            yield return Wait.NextFrame;
            Note("next");
            yield return Wait.EndOfFrame;
            Note("end");
            yield return Wait.For(owner.StartRoutine(Inner()));
            Note("outer");
        }

        IEnumerable<Wait> Inner()
        {
            yield return Wait.Seconds(0.25f);
            Note("inner");
        }

        void Note(string step) => Diary.Add($"{step} {World.FrameNumber}");
    }

    [Theory]
    [InlineData("blinks", 1)]
    [InlineData("is destroyed", 1)]
    [InlineData("is disabled", 4)]
    public void ARoutineEndsWithItsObjectButNotWithItsComponent(string fate, int expectedSteps)
    {
        var owner = Item().AddComponent(new Canvas());
        var parent = Show(Item(owner.SceneObject));
        owner.StartRoutine(Counting());

        // StartRoutine has already run the first step, which is the 1 expected of a routine that
        // gets stopped. With only the component disabled, three frames add three more.
        owner.Enabled = fate != "is disabled";
        parent.IsActive = fate != "blinks";
        parent.IsActive = true;
        if (fate == "is destroyed")
        {
            parent.Destroy();
        }

        Host.Frame(3);
        Assert.Equal(expectedSteps, Diary.Count);
    }

    [Fact]
    public void AParentThatIsBeingShownCanStartARoutineOnItsChild()
    {
        var child = Item().AddComponent(new Canvas());
        Show(Watched("parent", "on", () => child.StartRoutine(Counting())).Containing(child.SceneObject));

        Host.Frame(2);

        Assert.Equal(3, Diary.Count(line => line == "step"));
    }

    [Fact]
    public void ASoundPlaysForItsLengthAndALoopUntilItsObjectIsHidden()
    {
        var sound = new Sound("audio/CoinFallEffect.ogg", "Coins");
        Show(Item().With(new AudioSource(sound), out var once).With(new AudioSource(sound) { Loop = true }, out var loop));
        Host.Frame();
        once.PlayOneShot();
        loop.Play();
        loop.Volume = 0.25f;

        Host.Run(sound.Length - 0.05f);
        Assert.True(once.IsPlaying);
        // This ends 0.05 seconds past the sound's length: the one-shot is over, and the loop has
        // wrapped round to about 0.05.
        Host.Run(0.1f);
        Assert.Equal((false, true), (once.IsPlaying, loop.IsPlaying));
        Assert.InRange(loop.Position, 0.04f, 0.1f);
        Assert.Equal(0.25f, Assert.Single(Host.Machine.Audio.Music).Volume);

        loop.SceneObject.IsActive = false;
        Assert.Empty(Host.Machine.Audio.Music);
        Assert.Equal(0, loop.Position);
    }

    private IEnumerable<Wait> Counting()
    {
        while (true)
        {
            Diary.Add("step");
            yield return Wait.EndOfFrame;
        }
    }
}
