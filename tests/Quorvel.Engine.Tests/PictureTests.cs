using SkiaSharp;

namespace Nimbrasoft.Quorvel.Engine.Tests;

public sealed class PictureTests : SceneTest
{
    // Red on the left and white on the right, 20 by 10 units, in a half-transparent blue bleed of 2.
    private static readonly Picture Halves = Picture.At("fixtures/halves");

    [Theory]
    [InlineData("plain", -9.8f, 0, "ff0000")]
    [InlineData("plain", 0.2f, 0, "ffffff")]
    [InlineData("plain", 11, 0, "000080")]
    [InlineData("plain", 13, 0, "000000")]
    [InlineData("tinted", 5, 0, "00ff80")]
    [InlineData("faded twice", -5, 0, "400000")]
    [InlineData("turned", 0, -5, "ff0000")]
    [InlineData("turned", 6, 0, "000080")]
    [InlineData("mirrored", 5, 0, "ff0000")]
    [InlineData("stretched", 5, 15, "ffffff")]
    [InlineData("fitted", 5, 15, "000000")]
    [InlineData("filled from the left", 4, 0, "ffffff")]
    [InlineData("filled from the left", 6, 0, "000000")]
    [InlineData("filled from the top", 5, -3, "000000")]
    [InlineData("filled from the top", 5, -2, "ffffff")]
    [InlineData("clipped", 2, 0, "ffffff")]
    [InlineData("clipped", 4, 0, "000000")]
    [InlineData("disabled", 5, 0, "808080")]
    [InlineData("from a PNG", -5, 0, "ff0000")]
    public void AnImageShowsTheRightColour(string manner, float x, float y, string expected)
    {
        var item = Item().Sized(20, 10).With(new Image(Halves), out var image);
        Show(manner switch
        {
            "tinted" => item.Tune<Image>(_ => image.Color = new Color(0, 1, 0.5f)),
            "faded twice" => Item(item.Faded(0.5f)).Faded(0.5f),
            "turned" => item.Turned(90),
            "mirrored" => item.Tune<Image>(_ => item.Scale = new Vector2(-1, 1)),
            "stretched" or "fitted" => item.Sized(20, 40).Tune<Image>(_ => image.KeepsAspect = manner == "fitted"),
            "filled from the left" => item.Tune<Image>(_ => image.FillAmount = 0.75f),
            "filled from the top" =>
                item.Tune<Image>(_ => (image.FillAmount, image.FillAxis, image.FillOrigin) = (0.75f, Axis.Vertical, FillOrigin.High)),
            "clipped" => Item(item).Sized(6).Clipping(),
            "disabled" => item.With(new Button { Enabled = false }),
            "from a PNG" => item.Tune<Image>(_ => image.Picture = Picture.Decode(Halves.EncodePng(48, 28))),
            _ => item,
        });

        using var picture = Host.Screenshot();

        var (wanted, found) = (SKColor.Parse(expected), picture.GetPixel((int)(270 + x * 5.4f), (int)(480 - y * 5.4f)));
        Assert.True(Math.Abs(wanted.Red - found.Red) + Math.Abs(wanted.Green - found.Green) + Math.Abs(wanted.Blue - found.Blue) < 4, $"{found}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APictureOfManyPixelsIsUploadedOverSeveralFramesOnceAPictureIsShownAndShowsWhole(bool isShownLater)
    {
        var graphics = RecordingGraphics.AttachTo(World);
        var item = Item().Sized(100, 100).With(new Image(Halves));
        if (isShownLater)
        {
            Host.Frame(2);
        }

        Show(item);
        Host.WaitUntil(() =>
        {
            Host.Frame();
            return World.Renderer!.IsSharp;
        });
        var updates = graphics.Textures.MaxBy(texture => texture.Width)!.Updates;
        Assert.True(isShownLater ? updates > 3 : updates == 1, $"{updates}");

        using var picture = Host.Screenshot(width: GameScreen.Width);
        foreach (var y in (ReadOnlySpan<float>)[-45, 0, 45])
        {
            Assert.Equal(SKColors.Red, picture.GetPixel(GameScreen.Width / 2 - 200, (int)(GameScreen.Height / 2 - y * 10)));
            Assert.Equal(SKColors.White, picture.GetPixel(GameScreen.Width / 2 + 200, (int)(GameScreen.Height / 2 - y * 10)));
        }
    }

    [Theory]
    [InlineData(540, 0)]
    [InlineData(377, 0)]
    [InlineData(540, 7)]
    public void ASlicedPictureKeepsItsBorderAndShowsNoSeam(int width, float degrees)
    {
        Show(Item().Sized(83.3f, 120).At(0.37f, 0).Turned(degrees).With(new Image(Picture.At("fixtures/frame"))));

        using var picture = Host.Screenshot(width);

        var row = Enumerable.Range(0, width).Select(x => picture.GetPixel(x, picture.Height / 2)).ToList();
        Assert.All(row[row.IndexOf(SKColors.White)..row.LastIndexOf(SKColors.White)], pixel => Assert.Equal(SKColors.White, pixel));
        Assert.Equal(2 * 3, row.Count(pixel => pixel is { Red: > 127, Green: < 128 }) * 100f / width, 0.6f);
    }

    [Fact]
    public void APictureIsRasterisedForItsPixelsAgainAfterAResizeAndOldSizesAreLetGo()
    {
        var graphics = RecordingGraphics.AttachTo(World);
        Show(Item().Sized(20, 10).With(new Image(Halves)));
        DrawUntilSharp();
        Assert.Equal([260], graphics.Textures.Select(texture => texture.Width));

        graphics.OutputSize = (2000, 960);
        Host.Frame();
        Assert.True(World.Renderer!.IsComplete);
        DrawUntilSharp();
        Host.Run(10);

        Assert.Equal([130], graphics.Textures.Select(texture => texture.Width));
        AssertNear(new Vector2(0, GameScreen.Height), World.Renderer.ToScreen(new Vector2(730, 0)));
        AssertNear(GameScreen.SafeArea.Center, World.Renderer.ToScreen(new Vector2(1000, 480)));
    }

    [Fact]
    public void ALoadedPictureIsKeptUntilItIsReleased()
    {
        var graphics = RecordingGraphics.AttachTo(World);
        World.Enter();
        var (loading, missing) = (World.Assets.LoadAsync("fixtures/halves"), World.Assets.LoadAsync("fixtures/none"));
        PictureHandle? handle = null;
        Take();
        Host.WaitUntil(() => World.RunFrame() && handle is not null);
        Host.Run(10);
        Assert.Single(graphics.Textures);

        handle!.Dispose();

        Assert.Empty(graphics.Textures);
        Assert.True(missing.IsFaulted);

        async void Take() => handle = await loading;
    }

    [Fact]
    public void ABrokenPictureIsLoggedOnceAndHoldsNothingUp()
    {
        Host.AllowsExceptions = true;
        var graphics = RecordingGraphics.AttachTo(World);
        Show(Item(Item().Sized(10).With(new Image(Picture.At("fixtures/broken"))), Block(5, 5)));

        DrawUntilSharp();
        Host.Frame(10);

        Assert.Single(Host.Log);
        Assert.Single(graphics.Quads);
        Assert.Throws<InvalidDataException>(() => Picture.Decode([1, 2, 3]));
    }

    [Theory]
    [InlineData("fixtures/frame")]
    [InlineData("art/items/piggy-bank")]
    [InlineData("art/fx/glow")]
    public void ACompiledPictureLooksLikeItsSource(string address)
    {
        var compiled = Path.Combine(Host.Machine.DataFolder, "compiled");
        var source = Path.Combine(Host.Machine.DataFolder, "source");
        File.Copy(PackagedAssets.PathOf(address + ".svg"), source + ".svg");
        CompiledPictureFile.Compile(source + ".svg", compiled + CompiledPictureFile.Extension);
        var image = Show(Item().Sized(70, 50)).AddComponent(new Image(Picture.At(source)));
        var expected = Host.Screenshot().Bytes;

        image.Picture = Picture.At(compiled);

        Assert.Equal(expected, Host.Screenshot().Bytes);
    }

    private void DrawUntilSharp()
    {
        Host.Frame();
        Host.WaitUntil(() => World.RunFrame() && World.Renderer!.IsSharp);
    }
}
