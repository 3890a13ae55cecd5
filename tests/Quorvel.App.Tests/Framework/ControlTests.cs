namespace Nimbrasoft.Quorvel.App.Tests.Framework;

public sealed class ControlTests
{
    [Fact]
    public void TheCountersFollowThePlayerAndTheTimerTheLivesClock()
    {
        using var game = TestGame.Boot(new() { Coins = 7 });
        game.Open<MapView>();
        Assert.False(game.IsVisible("LivesTimer"));

        game.Application.PlayerService.LoseLife();
        game.Application.PlayerService.BuyCoins(30);
        Assert.Equal(("4", "37", "10:00"), (game.TextOf("Lives"), game.TextOf("Coins"), game.TextOf("LivesTimer")));

        game.SetPaused(true);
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
        var english = game.TextOf("YesButton");
        game.Back();

        game.Application.PlayerPreferences.Language = "German";
        game.Open<InsufficientCoinsView>();
        Assert.NotEqual(english, game.TextOf("YesButton"));
    }

    [Theory]
    [InlineData(1900, 0, 1)]
    [InlineData(1800, 0, 11)]
    [InlineData(1800, 30, 8)]
    public void TheTopBarKeepsClearOfCutoutsAtTheTop(float cutoutY, float safeY, float expected) => Assert.Equal(
        expected, ViewTopBar.GetYOffset(1000, 2000, [new Box(400, cutoutY, 200, 100)], new Box(0, safeY, 1000, 1800)));

    [Fact]
    public void EveryViewHasAllItsReferencesBound()
    {
        using var game = TestGame.Boot(new());
        game.Run(4);
        Assert.All(game.World.Stage.FindAllBelow<View>(), view => view.ValidateDependencies());
    }
}
