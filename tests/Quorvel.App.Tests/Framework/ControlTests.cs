/*
 * Checks the parts that views are made of: counters, timer, translated texts, the top bar's offset
 * and the check for unbound references. The first tests run a booted game and read what is on
 * screen. The last one builds ForgetfulView by hand; its layout leaves out the references named in
 * a string, to see which error EnsureBuilt raises.
 */
namespace Nimbrasoft.Quorvel.App.Tests.Framework;

public sealed class ControlTests
{
    [Fact]
    public void TheCountersFollowThePlayerAndTheTimerTheLivesClock()
    {
        using var game = TestGame.Boot(new() { Coins = 7 });
        game.Open<MapView>();
        // With all five lives there is nothing to count down to.
        Assert.False(game.IsVisible("LivesTimer"));

        game.Application.PlayerService.LoseLife();
        game.Application.PlayerService.BuyCoins(30);
        Assert.Equal(("4", "37", "10:00"), (game.TextOf("Lives"), game.TextOf("Coins"), game.TextOf("LivesTimer")));

        game.SetPaused(true);
        // Leaves 59.5 of the 600 seconds. The timer shows 01:00, so the half second is not cut
        // off.
        game.Machine.Clock.Advance(TimeSpan.FromSeconds(540.5));
        game.SetPaused(false);
        game.Frame();
        Assert.Equal("01:00", game.TextOf("LivesTimer"));

        game.Run(60);
        Assert.Equal("5", game.TextOf("Lives"));
        Assert.False(game.IsVisible("LivesTimer"));
    }

    [Fact]
    public void TextsAreTranslatedAgainEachTimeTheyAreShown()
    {
        using var game = TestGame.Boot(new());
        game.Open<InsufficientCoinsView>();
        // Read before the switch, so that the same view, opened again, has to replace a text it
        // has already shown.
        var english = game.TextOf("YesButton");
        game.Back();

        game.Application.PlayerPreferences.Language = "German";
        game.Open<InsufficientCoinsView>();
        Assert.NotEqual(english, game.TextOf("YesButton"));
    }

    /// <summary>
    /// The rows fit a tenth of the clear depth at the top, less 9: 200 gives 11, 170 gives 8 and
    /// 100 gives 1. The smaller of two depths counts, down to the cutout's lower edge or down to
    /// the top of the safe area.
    /// </summary>
    [Theory]
    [InlineData(1900, 0, 1)]
    [InlineData(1800, 0, 11)]
    [InlineData(1800, 30, 8)]
    public void TheTopBarKeepsClearOfCutoutsAtTheTop(float cutoutY, float safeY, float expected) => Assert.Equal(
        expected, ViewTopBar.GetYOffset(1000, 2000, [new Box(400, cutoutY, 200, 100)], new Box(0, safeY, 1000, 1800)));

    [Fact]
    public void EveryViewIsBuiltWithAllItsReferencesBound()
    {
        // A view checks its references as it is built, and one left unbound fails the frame that builds it.
        using var game = TestGame.Boot(new());
        game.RunUntil(() => game.Views.SceneObject.FindAllBelow<View>().All(view => view.PendingLayout is null), seconds: 10);
    }

    /// <summary>
    /// A missing array element is reported with its index, and a component inside the layout with
    /// the name of its view in front. The empty string splits into one empty name, which matches
    /// nothing, so everything is bound.
    /// </summary>
    [Theory]
    [InlineData("Title,Marks[1]", "Dependency(ies) of ForgetfulView not initialized: Title,Marks[1]")]
    [InlineData("Needle", "ForgetfulView: Dependency(ies) of Gauge not initialized: Needle")]
    [InlineData("", null)]
    public void AViewWhoseLayoutForgetsAReferenceFailsAsItIsBuilt(string forgotten, string? message)
    {
        using var host = new TestHost();
        host.World.Enter();
        var view = new ForgetfulView();
        _ = new SceneObject(view.Name).With(view);
        // Only stored here; the layout runs when EnsureBuilt is called.
        view.PendingLayout = () => ForgetfulView.Layout(view, forgotten.Split(','));

        if (message is null)
        {
            view.EnsureBuilt();
            Assert.Single(view.SceneObject.Children);
        }
        else
        {
            Assert.Equal(message, Assert.Throws<ApplicationException>(view.EnsureBuilt).Message);
            // A failed build must not leave its content attached to the view.
            Assert.Empty(view.SceneObject.Children);
        }
    }

    private sealed class ForgetfulView : OverlayView
    {
        public SceneObject Title = null!;
        public SceneObject[] Marks = new SceneObject[2];
        /// <summary>
        /// Stays empty even in the row that succeeds, so an empty list does not count as forgotten.
        /// </summary>
        public List<SceneObject> Extras = [];
        /// <summary>
        /// Declared nullable and left null by Layout, which the check must accept.
        /// </summary>
        public Text? Note;

        public static SceneObject Layout(ForgetfulView view, string[] forgotten)
        {
            var gauge = new Gauge { Needle = forgotten.Contains("Needle") ? null! : new SceneObject("Needle") };
            view.Title = forgotten.Contains("Title") ? null! : new SceneObject("Title");
            view.Marks[0] = new SceneObject("Mark");
            view.Marks[1] = forgotten.Contains("Marks[1]") ? null! : new SceneObject("Mark");
            view.Note = null;
            return new SceneObject("Content", new SceneObject("Gauge").With(gauge));
        }
    }

    /// <summary>
    /// A plain component, there to show that the check reaches below the view into its layout.
    /// </summary>
    private sealed class Gauge : Component
    {
        public SceneObject Needle = null!;
    }
}
