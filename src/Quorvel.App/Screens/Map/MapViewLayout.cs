namespace Nimbrasoft.Quorvel.App.Screens;

internal static class MapViewLayout
{
    private const float StopSize = 11;

    // Images are loaded down to the viewport's lower edge only. With that edge below the screen they are ready before they show.
    private const float Overhang = 60;

    private static readonly Picture Stop = Art.At("map/stop");
    private static readonly Picture PassedStop = Art.At("map/stop-passed");
    private static readonly Picture Star = Art.At("map/star");

    /// <summary>Where the stars hang under a stop, in the order in which they are won, and how they are turned.</summary>
    private static readonly (float X, float Y, float Degrees)[] StarPlaces =
        [(-4.1f, -5.2f, 18), (0, -6.5f, 0), (4.1f, -5.2f, -18)];

    public static SceneObject Build(MapView view)
    {
        // The map runs from now on, under the other screens, so that its stops and pictures are there when it is first shown.
        view.SceneObject.IsActive = true;
        return Kit.Layer("Map", Scroller(view), TopBar(view), PiggyBankButton(view), HomeButton(view), SideButtons(view));
    }

    private static SceneObject Scroller(MapView view)
    {
        view.EmptyMapBackground = Art.At("map/blank");
        view.MapSpriteReferences = [.. Enumerable.Range(0, MapRoad.ImageCount).Select(MapRoad.ImageAddress)];
        var images = Enumerable.Range(0, MapRoad.ImageCount).Select(row =>
            Kit.Surface(view.EmptyMapBackground, MapRoad.Width, MapRoad.ImageHeight)
                .Named($"Map Image {MapRoad.ImageCount - row}")
                .Docked(Anchor.Top, 0, -row * MapRoad.ImageHeight));
        view.ScrollViewContent = new SceneObject("Content", [.. images]).Sized(MapRoad.Width, MapRoad.Height + Overhang);

        // The content's children are the images alone, so the road hangs on the last of them, which is drawn over the others.
        view.ScrollViewContent.Children[^1].Add(Road(view));
        var scroller = Kit.Scroller(view.ScrollViewContent).Stretched(0, 0, 0, -Overhang).Bind(out view.MapScroller);
        view.MapScroller.Scrolled += view.OnScrollChanged;
        return scroller;
    }

    private static SceneObject Road(MapView view)
    {
        // The view scrolls to the stop after the pin, and counts heights from a third of the way up the road.
        // This origin brings that stop a little above the middle of the screen, and so the pin to about the middle.
        const float Origin = MapRoad.Height / 3 - Overhang / 2 + 7;
        var (stops, stars) = (Kit.Layer("Stops"), Kit.Layer("Stars"));
        view.PinPositions = [.. MapRoad.Stops.Select(place => new SceneObject("Pin Position").Standing(place))];
        view.StopBuilder = new GradualBuilder(MapView.TotalLevels, perFrame: 10, range =>
        {
            var (first, count) = range.GetOffsetAndLength(MapView.TotalLevels);
            var (discs, starsOfDiscs) = (new SceneObject[count], new SceneObject[count]);
            for (var index = first; index < first + count; index++)
            {
                view.AchievedLevels.Add(Mark(view, index + 1));
                view.LevelStars.Add(starsOfDiscs[index - first] = Stars().Standing(MapRoad.Stops[index]));
                discs[index - first] = Disc(Stop, index + 1, Theme.Ink).Standing(MapRoad.Stops[index]).Containing(view.AchievedLevels[index]);
            }

            // Added a frame's worth at once, the layers take a new list of children once a frame, not once a stop.
            stops.Add(discs);
            stars.Add(starsOfDiscs);
            for (var index = first; index < first + count; index++)
            {
                view.OnStopBuilt(index);
            }
        });
        return new SceneObject("PinParent")
            .Sized(MapRoad.Width, MapRoad.Height)
            .Pivoted(new Vector2(0.5f, Origin / MapRoad.Height))
            .At(Anchor.Bottom, 0, Origin)
            .With(view.StopBuilder)
            .Containing([.. view.PinPositions, stops, ReachedStop(view), stars, Pin(view)])
            .As(out view.PinParent);
    }

    private static SceneObject Standing(this SceneObject item, Vector2 place) => item.At(Anchor.BottomLeft, place.X, place.Y);

    private static SceneObject Disc(Picture picture, int level, Color ink) => Kit.Picture(picture, StopSize)
        .Containing(Kit.Value("Number", 9, 7, level < 100 ? 5 : 4.2f, $"{level}").Bold().Inked(ink));

    private static SceneObject Mark(MapView view, int level)
    {
        var mark = Disc(PassedStop, level, Color.White).Named($"Level{level}Button").Hidden();
        var stamp = new Clip(0.7f)
            .Scale(mark, (0, 1.7f), (0.2f, 0.88f, Curve.In), (0.45f, 1, Curve.Overshoot))
            .Fade(mark, (0, 0.2f), (0.15f, 1));
        return mark.Clickable(() => view.OnRepeatLevel(level)).With(new Animator(stamp) { Enabled = false });
    }

    private static SceneObject Stars()
    {
        var (holder, pop) = (new SceneObject("LevelStars"), new Clip(0.7f));
        foreach (var (x, y, degrees) in StarPlaces)
        {
            var star = Kit.Picture(Star, 4.7f).At(x, y).Turned(degrees).Hidden();
            var start = 0.1f + holder.Children.Length * 0.13f;
            pop.Scale(star, (start, 0), (start + 0.17f, 1.6f, Curve.Out), (start + 0.34f, 1));
            holder.Add(star);
        }

        return holder.With(new Animator(pop) { Enabled = false });
    }

    private static SceneObject ReachedStop(MapView view)
    {
        var halo = Kit.Picture(Art.Disc, 18, Theme.Lemon).Faded(0);
        var pulse = new Clip(1.6f, loops: true).Scale(halo, (0, 0.6f), (1.2f, 1, Curve.Out)).Fade(halo, (0, 0.9f), (1.2f, 0));
        var disc = Kit.Picture(Art.At("map/stop-reached"), StopSize + 1)
            .Containing(Kit.Value("ReachedLevel", 9, 7, 5.2f).Bold().Bind(out view.ReachedLevelText));
        return new SceneObject("ReachedStop", halo, disc, Effects.Sparks(radius: 12).Hidden().As(out view.LandingSparks))
            .With(new Animator(pulse))
            .As(out view.ReachedStop);
    }

    /// <summary>The button covers both the pin and the stop that it points at, whose middle is its pivot.</summary>
    private static SceneObject Pin(MapView view)
    {
        var marker = Kit.Picture(Art.At("map/pin"), 9.6f).Docked(Anchor.Top);
        var bob = new Clip(1.6f, loops: true).MoveY(marker, (0, 0), (0.8f, 1.4f), (1.6f, 0));
        return new SceneObject("Pin", marker)
            .Sized(13, 22.5f)
            .Pivoted(new Vector2(0.5f, 6.5f / 22.5f))
            .Clickable(view.OnPinClick)
            .With(new Animator(bob))
            .As(out view.Pin);
    }

    private static SceneObject TopBar(MapView view)
    {
        var bar = Kit.TopBar(
            Kit.LivesCounter().Docked(Anchor.Left).Bind(out AddLivesButton addLives),
            Kit.CoinCounter(view.OnAddCoinsClick).Docked(Anchor.Right).Bind(out Coins coins));
        (view.AddLivesButton, view.CoinText) = (addLives.SceneObject, coins.SceneObject);
        return bar;
    }

    /// <summary>As large as the pig, which is the size that the popup's flying icon shrinks to.</summary>
    private static SceneObject PiggyBankButton(MapView view) => new SceneObject("PiggyBankButton")
        .Sized(12)
        .Containing(Kit.Picture(Art.Disc, 15.5f, Theme.Paper).At(0, -0.4f), Kit.Picture(Art.PiggyBank, 12))
        .At(Anchor.TopRight, -10, -Theme.TopBarHeight - 9.5f)
        .Clickable(view.OnPiggyBankClick)
        .Hidden()
        .As(out view.PiggyBank);

    private static SceneObject HomeButton(MapView view) =>
        RoundButton("HomeButton", "home", view.NavigateBack).Docked(Anchor.BottomLeft, 2.5f, 3);

    private static SceneObject SideButtons(MapView view) => Kit.Column(
            2.5f,
            RoundButton("HowToPlayButton", "question", view.OnHowToPlayClick),
            RoundButton("SettingsButton", "gear", view.OnGoToSettingsView))
        .Docked(Anchor.BottomRight, -2.5f, 3);

    /// <summary>In the desk's colour, so that it is not taken for a stop.</summary>
    private static SceneObject RoundButton(string name, string icon, Action onClick) => Kit.Picture(Art.Disc, 12.5f, Theme.Paper)
        .Named(name)
        .Containing(Kit.Disc(icon, Theme.Desk, 10.5f).At(0, 0.25f))
        .Clickable(onClick);
}
