/*
 * Tests the button behaviour that tells ordinary clicks from a secret sequence of long and short
 * taps. Taps are played from a string in simulated time, and the two callbacks write what they
 * heard into another string.
 */
namespace Nimbrasoft.Quorvel.App.Tests.Settings;

public sealed class GestureButtonTests
{
    // L and S are long and short taps; a dot is a pause of two seconds. In the result, c is a click and G the gesture.
    [Theory]
    [InlineData("S", "c")]
    [InlineData("L", "")]
    [InlineData("LSL", "G")]
    [InlineData("L.S.L", "G")]
    [InlineData("L..S", "c")]
    [InlineData("LS..L", "")]
    [InlineData("LSSL", "c")]
    [InlineData("LLS", "c")]
    [InlineData("LSLSLSL", "GcG")]
    public void Taps_are_clicks_unless_they_follow_the_pattern(string taps, string expected)
    {
        using var host = new TestHost();
        var heard = "";
        var gesture = new SpecialGestureButtonBehavior(() => heard += "c", () => heard += "G");
        host.World.Stage.Add(new SceneObject("Gear").Sized(10).With(gesture, new Button()));
        foreach (var tap in taps)
        {
            if (tap == '.')
            {
                host.Run(2);
            }
            else
            {
                host.Hold(host.Find("Gear"), tap == 'L' ? 1.1f : 0.9f);
            }
        }

        Assert.Equal(expected, heard);
    }

    [Theory]
    [InlineData("LSL", true, "Unexpected OnClick event listener")]
    [InlineData("SL", false, "must start with L")]
    [InlineData("LX", false, "must contain only S and L")]
    [InlineData(null, false, "must start with L")]
    public void A_misconfigured_button_fails_at_its_start(string? pattern, bool hasListener, string message)
    {
        using var host = new TestHost();
        var gesture = new SpecialGestureButtonBehavior { SpecialGesturePattern = pattern };
        host.World.Stage.Add(new SceneObject("Gear").With(gesture, new Button(hasListener ? host.World.RequestQuit : null)));

        // Adding the object must not throw; the check comes with the first frame. A null pattern
        // gives the same message as one with a wrong first letter.
        Assert.Contains(message, Assert.Throws<InvalidOperationException>(() => host.Frame()).Message);
    }
}
