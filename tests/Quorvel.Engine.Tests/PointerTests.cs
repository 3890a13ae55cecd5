/*
 * Checks how pointer, key and wheel input becomes touches, clicks, scrolling and choices. Input is
 * sent to World.Input directly or through Host's taps, drags and wheel turns, and takes effect as
 * frames run. Buttons made by Control write their name to Diary when clicked, so an empty diary
 * means that nobody took the click. Later objects lie on top of earlier ones, which makes the
 * order of the Show calls part of a test.
 */
namespace Nimbrasoft.Quorvel.Engine.Tests;

public sealed class PointerTests : SceneTest
{
    private static readonly Vector2 Middle = GameScreen.SafeArea.Center;

    [Fact]
    public void EventsOfOneMomentAreSpreadOverFramesAndNoneIsLost()
    {
        TouchPhase[] sent = [TouchPhase.Moved, TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Moved, TouchPhase.Moved, TouchPhase.Ended];
        foreach (var (index, phase) in sent.Index())
        {
            World.Input.SendPointer(phase, new Vector2(index));
        }

        for (var frame = 0; frame < 6; frame++)
        {
            Host.Frame();
            Diary.Add($"{World.Input.Touch?.Phase}{World.Input.Touch?.Position.X}");
        }

        // The move at 0 comes before any touch and shows nothing. Each beginning and end gets a
        // frame of its own, and the moves at 4 and 5 share one that reports the later position.
        AssertNoted("Began1", "Ended2", "Began3", "Moved5", "Ended6", "");
    }

    [Fact]
    public void AKeyIsHeldForOneFrameAndRepeatsDoNotPileUp()
    {
        World.Input.SendKey(Key.Back);
        World.Input.SendKey(Key.Back, isRepeat: true);
        Assert.Equal([(true, true), (false, false)], [Next(), Next()]);

        // Two repeats within one frame count as one: the key is held for that frame without being
        // pressed anew, and nothing is left for the next.
        World.Input.SendKey(Key.Back, isRepeat: true);
        World.Input.SendKey(Key.Back, isRepeat: true);
        Assert.Equal([(false, true), (false, false)], [Next(), Next()]);

        (bool Pressed, bool Held) Next()
        {
            Host.Frame();
            return (World.Input.WasPressed(Key.Back), World.Input.IsHeld(Key.Back));
        }
    }

    /// <summary>
    /// A plain picture lets the click through, while a disabled button and a blocker take it and do
    /// nothing. The clip covers only 3 to 7 across, so it cuts the button off at the middle. The
    /// turned button is 60 by 4 around (20, 0): the middle lies at about (-14, 14) in its own axes,
    /// outside its half height of 2, though an upright box around it would contain it.
    /// </summary>
    [Theory]
    [InlineData("a button", "top")]
    [InlineData("a picture", "bottom")]
    [InlineData("faded out", "bottom")]
    [InlineData("clipped away", "bottom")]
    [InlineData("turned away", "bottom")]
    [InlineData("disabled")]
    [InlineData("a blocker")]
    public void AClickGoesToTheTopmostObjectThatTakesIt(string top, params string[] expected)
    {
        Show(Control("bottom"));
        Show(top switch
        {
            "a picture" => Block(50, 50),
            "faded out" => Item(Control("top")).Faded(0),
            "clipped away" => Item(Control("top")).Sized(4).At(5, 0).Clipping(),
            "turned away" => Control("top").Sized(60, 4).At(20, 0).Turned(45),
            "disabled" => Control("top").Tune<Button>(button => button.Enabled = false),
            "a blocker" => Item().Blocking().With(new Canvas()),
            _ => Control("top"),
        });

        Host.TapAt(Middle);

        AssertNoted(expected);
    }

    [Fact]
    public void APressIsNoClickWhenItEndsElsewhereIsCancelledOrLosesItsObject()
    {
        var button = Show(Control("button"));
        Show(Control("beyond the screen").At(-60, 0));
        Host.Drag(Middle, Middle + new Vector2(0, 400));
        Host.Drag(Middle + new Vector2(0, 400), Middle);
        Host.TapAt(Middle with { X = -50 });
        Send(TouchPhase.Began);
        Send(TouchPhase.Cancelled);
        Send(TouchPhase.Began);
        // The pressed button goes away and another takes its place under the finger. The newcomer
        // never saw the press begin, so the release must not click it.
        button.Destroy();
        Show(Control("newcomer"));
        Send(TouchPhase.Ended);

        AssertNoted();

        void Send(TouchPhase phase)
        {
            World.Input.SendPointer(phase, Middle);
            Host.Frame();
        }
    }

    [Fact]
    public void ADragScrollsInPlaceOfClickingAndGlidesToRest()
    {
        var view = List();
        // Ten pixels are too short for a drag and still click the row, while the ten units below
        // scroll instead.
        Host.Drag(Middle, Middle + new Vector2(0, 10));
        AssertNoted("row");
        Assert.Equal(1, view.NormalizedPosition);

        Host.Drag(Middle, Middle + new Vector2(0, 10 * GameScreen.PixelsPerUnit));
        AssertNoted();
        Host.Run(3);
        var rest = view.Content.AnchoredPosition.Y;
        Host.Run(1);

        // The finger moved 10 units, so at least 10 more come from the glide after it let go.
        Assert.InRange(rest, 20, 100);
        Assert.Equal(rest, view.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void TheWheelScrollsWithinTheContentWhichMayShrink()
    {
        var view = List();
        view.Scrolled += () => Diary.Add("scrolled");
        Turn(3);
        AssertNoted();

        Turn(-2);
        // A step of the wheel is 16 units. The content is 1000 high in a view of 100, so it can
        // move by 900, and 100 steps are cut off at the bottom, where the normalized position is
        // 0.
        Assert.Equal(32, view.Content.AnchoredPosition.Y, 0.5f);
        Turn(-100);
        Assert.Equal(0, view.NormalizedPosition);

        view.Content.Size = new Vector2(80, 150);
        // While disabled, the view ignores the wheel. Once enabled, it pulls the position back to
        // the new limit of 150 - 100 = 50; had the five steps upwards counted, it would be at 0.
        view.Enabled = false;
        Turn(5);
        view.Enabled = true;
        Host.Frame(2);
        Assert.Equal(50, view.Content.AnchoredPosition.Y);

        void Turn(float steps)
        {
            Host.Wheel(steps);
            Host.Run(1);
        }
    }

    [Fact]
    public void TogglesAndDropdownsReportWhatThePlayerChose()
    {
        var toggle = new Toggle(isOn => Diary.Add($"{isOn}")) { Checkmark = Item() };
        var dropdown = new Dropdown(new Text(), owner =>
            Item(new SceneObject("Second").Stretched().With(new Button(() => owner.Choose(1)))).Sized(20));
        dropdown.Options = ["one", "two"];
        dropdown.ValueChanged += index => Diary.Add($"{index}");
        Show(Item(Item().Sized(20).At(0, 50).With(toggle), Item().Sized(20).At(0, -75).With(dropdown)).With(new Canvas()));

        Host.Tap(dropdown.SceneObject);
        // With the list open, a tap elsewhere only closes it, so the toggle underneath must not
        // change.
        Host.TapAt(TestHost.CenterOf(toggle.SceneObject));
        AssertNoted();

        Host.Tap(toggle.SceneObject);
        Host.Tap(dropdown.SceneObject);
        Host.Tap("Second");
        AssertNoted("True", "1");
        Assert.True(toggle.Checkmark.IsActive);
        Assert.False(Host.IsVisible("Second"));
    }

    private SceneObject Control(string name) => new SceneObject(name).Sized(40).With(new Button(() => Diary.Add(name)));

    private ScrollView List() => Show(Item().Sized(80, 100)).AddComponent(new ScrollView(Item(Control("row").Stretched()).Sized(80, 1000)));
}
