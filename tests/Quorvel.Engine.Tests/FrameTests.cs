/*
 * Checks the world's frame loop: the order of its steps, failures, work from other threads, time,
 * skipped drawings, shutdown and memory. Tests drive it through the host, or call World.RunFrame
 * directly where its result or its cost matters. Watched objects and callbacks write to a shared
 * diary, which the order tests clear after their set-up so that only the frames of interest are
 * compared.
 */
namespace Nimbrasoft.Quorvel.Engine.Tests;

public sealed class FrameTests : SceneTest
{
    [Fact]
    public void AFrameRunsItsStepsInOrder()
    {
        var late = Watched("late").Hidden();
        var button = Show(Item(late).Stretched().With(new Button(() => Diary.Add("click"))));
        // The click is noted in the second frame, after the diary was cleared, so these two events
        // take two frames to become a click.
        World.Input.SendPointer(TouchPhase.Began, GameScreen.SafeArea.Center);
        World.Input.SendPointer(TouchPhase.Ended, GameScreen.SafeArea.Center);
        Host.Frame();

        button.AddComponent(new Animator(new Clip(1).Animate(() => 0, _ => Diary.Add("animation"), (0, 0))));
        Show(Watched("early")).Get<Witness>().StartRoutine(Steps());
        // The continuation runs inside the frame, after the routines. The late object is therefore
        // created and started in this frame, but gets its first frame callback in the next one.
        ContinueLater();
        World.AtEndOfFrame(() =>
        {
            Diary.Add("end");
            // Registered while the end callbacks run, so it has to wait for the end of the next
            // frame.
            World.AtEndOfFrame(() => Diary.Add("next end"));
        });
        Diary.Clear();

        Host.Frame();
        AssertNoted("early start", "click", "early frame", "routine", "task", "late created", "late on", "late start", "animation", "end");
        Host.Frame();
        AssertNoted("early frame", "late frame", "animation", "next end");

        IEnumerable<Wait> Steps()
        {
            yield return Wait.NextFrame;
            Diary.Add("routine");
        }

        async void ContinueLater()
        {
            await Task.Yield();
            Diary.Add("task");
            late.IsActive = true;
        }
    }

    [Fact]
    public void FailuresAreLoggedAndTheFrameGoesOn()
    {
        Host.AllowsExceptions = true;
        World.Enter();
        Show(Watched("faulty", "frame", () => throw new InvalidOperationException("callback"))).Get<Witness>().StartRoutine(Steps());
        Show(Watched("sound"));
        FailLater();
        World.AtEndOfFrame(() => throw new InvalidOperationException("end", new IOException("the cause")));
        World.AtEndOfFrame(() => Diary.Add("end"));

        Host.Frame();
        // An exception that leaves an async void method is posted to the synchronization context
        // that the method started on. The failure thus becomes new work after the continuation
        // itself, and this call runs it, which is why its log entry comes last.
        World.RunContinuations();

        Assert.Equal(["sound frame", "end"], Diary[^2..]);
        // The second word of each message is the text given to the exception, which tells the four
        // failures apart.
        Assert.Equal(["callback", "routine", "end", "task"], Host.Log.Select(entry => entry.Message.Split(' ')[1]));
        Assert.All(Host.Log, entry => Assert.Equal(LogLevel.Exception, entry.Level));
        // Entry 2 is the end-of-frame failure, whose inner exception must be logged with it.
        Assert.Contains("the cause", Host.Log[2].StackTrace);

        static IEnumerable<Wait> Steps()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("routine");
        }

        static async void FailLater()
        {
            await Task.Yield();
            throw new InvalidOperationException("task");
        }
    }

    [Fact]
    public void WorkOnOtherThreadsComesBackToTheMainThreadEvenWhilePaused()
    {
        int? thread = null;
        Host.SetPaused(true);
        Work();
        // Waiting must run posted work although the world is paused. Had the continuation stayed
        // on the pool thread, the two thread identifiers would differ.
        Host.WaitUntil(() => thread is not null);

        Assert.Equal(Environment.CurrentManagedThreadId, thread);

        async void Work()
        {
            await Task.Run(() => Thread.Sleep(5));
            thread = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void ASlowFrameIsCappedAndAPauseIsNoFrameTime()
    {
        Host.Frame();
        // At 0.5 frames a second a frame lasts 2 s, of which the game's frame time takes only 0.1
        // s.
        Host.FramesPerSecond = 0.5f;
        Host.Frame();
        Assert.Equal((0.1f, 2), (World.FrameTime, World.UnscaledFrameTime));

        Host.SetPaused(true);
        // At this pace 100 frames stand for 200 s, none of which may turn up in the first frame
        // after the pause.
        Host.Frame(100);
        Host.SetPaused(false);
        Host.FramesPerSecond = 20;
        Host.Frame();
        Assert.Equal(0.05f, World.UnscaledFrameTime, 0.001f);
        // The total is the capped 0.1 plus the last 0.05, so neither the first frame nor the
        // paused ones added anything.
        Assert.Equal(0.15, World.Time, 0.001);
    }

    [Fact]
    public void AKeptPictureSkipsOneDrawing()
    {
        RecordingGraphics.AttachTo(World);
        World.KeepPicture();

        // RunFrame tells whether it drew, so the request holds for a single frame.
        Assert.Equal([false, true], [World.RunFrame(), World.RunFrame()]);
    }

    [Theory]
    [InlineData(false, "a paused", "exit work")]
    [InlineData(true, "a quit", "a paused", "exit work")]
    public void ShutdownTellsTheGameAndWaitsForItsLastWork(bool gameAsks, params string[] expected)
    {
        Show(Watched("a"));
        Show(Watched("hidden").Hidden());
        World.BeforeExit(async () =>
        {
            // The delay runs on the world's clock, so closing has to let that clock move on until
            // the work is done.
            await Task.Delay(TimeSpan.FromMilliseconds(20), World.Clock);
            Diary.Add("exit work");
        });
        if (gameAsks)
        {
            World.RequestQuit();
        }

        // Cleared after the request to quit, so the expected quit message must come during
        // closing. The hidden object must stay silent.
        Diary.Clear();
        Host.Close();

        AssertNoted(expected);
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        RecordingGraphics.AttachTo(World);
        var coin = Item().Sized(10).With(new Image(Picture.At("fixtures/halves")));
        var list = Item([.. Enumerable.Range(0, 200).Select(row => Item().Sized(80, 9).With(new Text($"Row <b>{row % 2}</b>"), new Button()))])
            .With(new StackLayout(Axis.Vertical) { FitsLength = true });
        var sparks = new ParticleSystem(new ParticleMaterial(Picture.At("fixtures/halves"))) { Rate = 50, Loop = true, Speed = 10 };
        var screen = Show(Item(Item().Stretched().With(new Image(Picture.At("fixtures/frame")), new ScrollView(list)), coin).Stretched());
        screen.With(sparks, new Animator(new Clip(1, loops: true).Turn(coin, (0, 0), (1, 360)).MoveX(coin, (0, 0), (1, 20))));
        sparks.StartRoutine(Steps());
        World.Input.SendPointer(TouchPhase.Began, GameScreen.SafeArea.Center);
        // The totals of this run and the 400-frame one are ignored, since first uses may allocate.
        // The wait between them lets the picture become sharp, so that the measured 120 frames are
        // steady ones.
        Allocated(frames: 200);
        Host.WaitUntil(() => World.RunFrame() && World.Renderer!.IsSharp);
        Allocated(frames: 400);

        Assert.Equal(0, Allocated(frames: 120));

        long Allocated(int frames)
        {
            var total = 0L;
            for (var frame = 0; frame < frames; frame++)
            {
                // The clock moves before the first reading, so that what this itself allocates is
                // not counted.
                Host.Machine.Clock.Advance(TimeSpan.FromMilliseconds(16));
                var before = GC.GetAllocatedBytesForCurrentThread();
                // Drags the pressed pointer from 0 to 590 units in steps of 10 and then jumps
                // back, so that the list keeps scrolling while it is measured.
                World.Input.SendPointer(TouchPhase.Moved, GameScreen.SafeArea.Center + new Vector2(0, frame % 60 * 10));
                World.RunFrame();
                total += GC.GetAllocatedBytesForCurrentThread() - before;
            }

            return total;
        }

        // Alternates two kinds of wait, so that resuming a routine is part of the measurement.
        static IEnumerable<Wait> Steps()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                yield return Wait.Seconds(0.1f);
            }
        }
    }
}
