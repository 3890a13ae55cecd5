/*
 * Checks what images look like on the screen and how their textures are made, shared, uploaded and
 * let go. Tests of looks read pixels from Host.Screenshot, while tests of textures and draws put a
 * RecordingGraphics in place of the world's renderer and count what reaches it. Sharp textures can
 * take several frames to arrive, so the recording tests run frames until the renderer's IsSharp
 * holds before they count. Positions are in units from the middle of the screen with y upwards,
 * and 100 units span its width.
 */
using SkiaSharp;

namespace Nimbrasoft.Quorvel.Engine.Tests;

public sealed class PictureTests : SceneTest
{
    // Red on the left and white on the right, 20 by 10 units, in a half-transparent blue bleed of 2.
    private static readonly Picture Halves = Picture.At("fixtures/halves");

    /// <summary>
    /// The picture spans -10 to 10 across and -5 to 5 upwards, with the bleed 2 further out. At x =
    /// 11 half of blue over black gives 000080, and at 13 nothing is drawn. Fading by 0.5 twice
    /// leaves a quarter of 255, which is 40 in hex. A fill of 0.75 from the left ends at x = 5, and
    /// from the top at y = -2.5, so the samples lie on either side of those edges. A turn of 90
    /// degrees is anticlockwise and brings the red left side to the bottom.
    /// </summary>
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

        // The screenshot is 540 by 960 pixels, so a unit is 5.4 pixels and the middle is at (270,
        // 480). Rows count downwards, hence the minus for y.
        var (wanted, found) = (SKColor.Parse(expected), picture.GetPixel((int)(270 + x * 5.4f), (int)(480 - y * 5.4f)));
        Assert.True(Math.Abs(wanted.Red - found.Red) + Math.Abs(wanted.Green - found.Green) + Math.Abs(wanted.Blue - found.Blue) < 4, $"{found}");
    }

    /// <summary>
    /// Draws counts batches: the two pictures can share one if moving the second ahead of the
    /// blocks changes nothing on the screen. Over the block's edge it would vanish under the green,
    /// so a third draw is needed. Between two blocks, the picture spans -10 to 10 while the blocks
    /// begin at 25 on either side. A rectangle around both blocks would cover it, but neither block
    /// does, so two draws are enough.
    /// </summary>
    [Theory]
    [InlineData("apart", 2, 2.5f, 0)]
    [InlineData("over the block's edge", 3, 2.5f, 20)]
    [InlineData("between two blocks", 2, -5, 25)]
    public void PicturesOfATextureAreDrawnTogetherUnlessWhatCameBetweenOverlapsThem(string layout, int draws, float x, float y)
    {
        // A picture, green blocks, the same picture again, whose left half is red where it is looked at.
        Show(Item().Sized(20, 10).At(-30, 0).With(new Image(Halves)));
        (float X, float Y)[] blocks = layout switch
        {
            "apart" => [(-4, 20)],
            "over the block's edge" => [(0, 20)],
            _ => [(-30, 25), (30, 25)],
        };
        Array.ForEach(blocks, block => Show(Block(10, 10, new Color(0, 1, 0)).At(block.X, block.Y)));
        Show(Item().Sized(20, 10).At(layout == "between two blocks" ? 0 : 10, layout == "apart" ? 0 : y).With(new Image(Halves)));
        var graphics = RecordingGraphics.AttachTo(World);
        // The recorder starts its count of draws anew each frame, so the number read below belongs
        // to the first frame that was sharp.
        Host.WaitUntil(() =>
        {
            Host.Frame();
            return World.Renderer!.IsSharp;
        });

        Assert.Equal(draws, graphics.Draws);
        using var picture = Host.Screenshot();
        Assert.Equal(SKColors.Red, picture.GetPixel((int)(270 + x * 5.4f), (int)(480 - y * 5.4f)).WithAlpha(255));
    }

    [Fact]
    public void SmallPicturesShareATextureAndTakeNoColourFromTheirNeighbours()
    {
        // Packed side by side, and turned, so that the filtering at their edges reads beyond them.
        Show(Item().Sized(8, 8).At(-20, 0).Turned(7).With(new Image(Plain(SKColors.Red))));
        Show(Item().Sized(8, 8).At(20, 0).Turned(7).With(new Image(Plain(SKColors.Blue))));
        var graphics = RecordingGraphics.AttachTo(World);
        Host.WaitUntil(() =>
        {
            Host.Frame();
            return World.Renderer!.IsSharp;
        });

        // A draw takes one texture, so a single draw for both pictures shows that they share it.
        Assert.Equal(1, graphics.Draws);
        using var picture = Host.Screenshot();
        Assert.Contains(picture.Pixels, pixel => pixel.Red > 0);
        Assert.Contains(picture.Pixels, pixel => pixel.Blue > 0);
        // The squares are far apart on the screen, so a pixel with both colours could only come
        // from reading across into the neighbour in the texture. The two checks above keep an
        // empty screenshot from passing.
        Assert.DoesNotContain(picture.Pixels, pixel => pixel.Red > 0 && pixel.Blue > 0);

        static Picture Plain(SKColor colour)
        {
            using var bitmap = new SKBitmap(16, 16);
            bitmap.Erase(colour);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
            return Picture.Decode(png.ToArray());
        }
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
            // These frames pass with no picture on the stage. A picture shown after them has its
            // upload spread over more than three frames, while one that is there from the first
            // frame is uploaded within that frame.
            Host.Frame(2);
        }

        Show(item);
        Host.WaitUntil(() =>
        {
            Host.Frame();
            return World.Renderer!.IsSharp;
        });
        var widest = graphics.Textures.Max(texture => texture.Width);
        // A large picture may lie in several textures of the same width, so the frames in which
        // they changed are merged before counting. Narrower textures are left out.
        var frames = graphics.Textures.Where(texture => texture.Width == widest).SelectMany(texture => texture.Changed).Distinct().Count();
        Assert.True(isShownLater ? frames > 3 : frames == 1, $"{frames}");

        using var picture = Host.Screenshot(width: GameScreen.Width);
        foreach (var y in (ReadOnlySpan<float>)[-45, 0, 45])
        {
            Assert.Equal(SKColors.Red, picture.GetPixel(GameScreen.Width / 2 - 200, (int)(GameScreen.Height / 2 - y * 10)));
            Assert.Equal(SKColors.White, picture.GetPixel(GameScreen.Width / 2 + 200, (int)(GameScreen.Height / 2 - y * 10)));
        }
    }

    [Fact]
    public void APictureOfManyPixelsShowsEachOfItsRowsInPlace()
    {
        // Of 540 by 1620 pixels: the red rises from top to bottom, the green every 64 rows.
        const int Width = 540, Height = 1620, Top = GameScreen.Height / 2 - Height / 2;
        using var bitmap = new SKBitmap(Width, Height);
        for (var row = 0; row < Height; row++)
        {
            // Row 100, for example, gets a red of 16 and a green of 36 * 4 = 144. Red tells
            // roughly where a row belongs, and green tells it exactly, as neighbouring rows differ
            // by 4.
            var color = new SKColor((byte)Math.Round(row * 255f / (Height - 1)), (byte)(row % 64 * 4), 0);
            for (var column = 0; column < Width; column++)
            {
                bitmap.SetPixel(column, row, color);
            }
        }

        // At this size one row of the bitmap falls on one row of the full-width screenshot, which
        // the comparison row by row relies on.
        Show(Item().Sized(Width / GameScreen.PixelsPerUnit, Height / GameScreen.PixelsPerUnit)
            .With(new Image(Picture.Decode(bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray()))));

        using var picture = Host.Screenshot(width: GameScreen.Width);

        for (var row = 3; row < Height - 3; row++)
        {
            var found = picture.GetPixel(GameScreen.Width / 2, Top + row);
            Assert.True(Math.Abs(found.Red - row * 255f / (Height - 1)) < 2, $"row {row}: {found}");
            // Green falls from 252 to 0 at each multiple of 64, where filtering may mix the two,
            // so the three rows on either side are exempt. Elsewhere a shift by a single row would
            // exceed the tolerance of 2.
            Assert.True(row % 64 is < 3 or > 60 || Math.Abs(found.Green - row % 64 * 4) < 2, $"row {row}: {found}");
        }
    }

    [Fact]
    public void APictureOfManyPixelsTurnedShowsNoSeam()
    {
        const int Width = 400, Height = 1600;
        using var bitmap = new SKBitmap(Width, Height);
        for (var row = 0; row < Height; row++)
        {
            var color = new SKColor((byte)Math.Round(row * 255f / (Height - 1)), 0, 0);
            for (var column = 0; column < Width; column++)
            {
                bitmap.SetPixel(column, row, color);
            }
        }

        Show(Item().Sized(Width / GameScreen.PixelsPerUnit, Height / GameScreen.PixelsPerUnit).Turned(3)
            .With(new Image(Picture.Decode(bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray()))));

        using var picture = Host.Screenshot(width: GameScreen.Width);

        // Down the middle of the turned picture, one pixel at a time.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(3));
        var reds = Enumerable.Range(-Height / 2 + 10, Height - 20)
            .Select(step => picture.GetPixel((int)MathF.Round(GameScreen.Width / 2 - step * sin), (int)MathF.Round(GameScreen.Height / 2 + step * cos)).Red)
            .ToList();
        // Red rises by 255 over 1599 rows, about 0.16 a pixel, so neighbours differ by 0 or 1 as a
        // rule. A gap that lets the black background through would show as a fall, and a doubled
        // or skipped strip as a jump.
        Assert.All(reds.Zip(reds.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 2));
    }

    [Theory]
    [InlineData(540, 0)]
    [InlineData(377, 0)]
    [InlineData(540, 7)]
    public void ASlicedPictureKeepsItsBorderAndShowsNoSeam(int width, float degrees)
    {
        // The uneven size and offset put the edges of the slices between whole pixels, where seams
        // would show.
        Show(Item().Sized(83.3f, 120).At(0.37f, 0).Turned(degrees).With(new Image(Picture.At("fixtures/frame"))));

        using var picture = Host.Screenshot(width);

        var row = Enumerable.Range(0, width).Select(x => picture.GetPixel(x, picture.Height / 2)).ToList();
        Assert.All(row[row.IndexOf(SKColors.White)..row.LastIndexOf(SKColors.White)], pixel => Assert.Equal(SKColors.White, pixel));
        // Two borders of 3 units must be 6 units wide in the screenshot, whatever its resolution.
        // At 540 pixels that is 32.4 pixels, give or take 3.24.
        Assert.Equal(2 * 3, row.Count(pixel => pixel is { Red: > 127, Green: < 128 }) * 100f / width, 0.6f);
    }

    [Fact]
    public void APictureIsRasterisedForItsPixelsAgainAfterAResizeAndOldSizesAreLetGo()
    {
        var graphics = RecordingGraphics.AttachTo(World);
        Show(Item().Sized(20, 10).With(new Image(Halves)));
        DrawUntilSharp();
        Assert.Equal([260], graphics.Textures.Select(texture => texture.Width));

        // The height now sets the scale: 960 pixels give 5.4 to a unit, so 20 units and two bleeds
        // of 2 need 129.6 pixels, rounded up to 130. The game's area is 540 wide and centred,
        // which leaves (2000 - 540) / 2 = 730 on its left.
        graphics.OutputSize = (2000, 960);
        Host.Frame();
        // One frame after the resize the picture must already be drawn, even if its new size is
        // still to come.
        Assert.True(World.Renderer!.IsComplete);
        DrawUntilSharp();
        // Ten seconds are enough for the texture of the old size to be dropped.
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
        // No image draws this picture, so only the handle keeps its texture through these ten
        // seconds. Dispose then removes it at once, without a further frame.
        Host.Run(10);
        Assert.Single(graphics.Textures);

        handle!.Dispose();

        Assert.Empty(graphics.Textures);
        Assert.True(missing.IsFaulted);

        // Take returns at its await and sets the handle only when the load is done, which is why
        // the caller runs frames until it is no longer null.
        async void Take() => handle = await loading;
    }

    [Fact]
    public void PicturesPreparedAheadWaitForTheirFirstShowingAndGoOnceNoLongerDrawn()
    {
        var graphics = RecordingGraphics.AttachTo(World);
        World.Enter();
        var warming = World.Assets.WarmUp("fixtures", address => address != "fixtures/broken");
        Host.WaitUntil(() => World.RunFrame() && warming.IsCompleted);
        Assert.Equal([216, 260], graphics.Textures.Select(texture => texture.Width).Order());

        var shown = Item().Sized(20, 10).With(new Image(Halves));
        Show(shown);
        DrawUntilSharp();
        shown.IsActive = false;
        // A picture that was shown and then hidden is gone within 400 frames, while the one still
        // waiting for its first showing stays. That wait has an end too, as the next 3300 frames
        // show.
        Host.Frame(400);
        Assert.Equal([216], graphics.Textures.Select(texture => texture.Width));

        Host.Frame(3300);
        Assert.Empty(graphics.Textures);
    }

    [Theory]
    [InlineData("fixtures/broken", "The picture assets/fixtures/broken.svg is unreadable.")]
    [InlineData("fixtures/gone", "The picture assets/fixtures/gone.svg is missing.")]
    [InlineData("compiled/garbage", "The picture assets/compiled/garbage.picture is unreadable.")]
    public void APictureThatCannotBeReadIsLeftOutWithOneLineThatNamesItAndHoldsNothingUp(string address, string expected)
    {
        // The test writes a bad file among the assets, so it works on a machine with its own copy
        // of them.
        using var machine = new TestMachine();
        var compiled = Directory.CreateDirectory(Path.Combine(machine.CopyAssets(), "compiled")).FullName;
        File.WriteAllBytes(Path.Combine(compiled, "garbage.picture"), [.. Enumerable.Repeat((byte)0xff, 4000)]);
        using var host = new TestHost(machine);
        var graphics = RecordingGraphics.AttachTo(host.World);
        var broken = Picture.At(address);
        // Two images of different sizes ask for the same bad picture, yet one line is logged. The
        // white block is the one quad that gets drawn, and IsSharp must still come true without
        // the picture.
        host.World.Stage.Add(Item(Item().Sized(10).With(new Image(broken)), Item().Sized(8).With(new Image(broken)), Block(5, 5)));

        host.Frame();
        host.WaitUntil(() => host.World.RunFrame() && host.World.Renderer!.IsSharp);
        host.Frame(10);

        Assert.Equal([expected], host.Log.Select(entry => entry.Message));
        Assert.Single(graphics.Quads);
        Assert.Throws<InvalidDataException>(() => Picture.Decode([1, 2, 3]));
    }

    [Fact]
    public void WithoutItsFolderOfPicturesTheGameEndsAndSaysNothingOfEachPicture()
    {
        // A missing folder is a failure of the whole game, unlike a single missing picture, which
        // is logged and left out. The message must therefore be in Failure, with nothing in the
        // log for either picture.
        Host.AllowsExceptions = true;
        RecordingGraphics.AttachTo(World);
        Show(Item(Item().Sized(10).With(new Image(Picture.At("nowhere/first"))), Item().Sized(10).With(new Image(Picture.At("nowhere/second")))));

        Host.Frame(3);

        Assert.Equal("The picture folder assets/nowhere is missing.", World.Failure?.Message);
        Assert.Empty(Host.Log);
    }

    [Theory]
    [InlineData("fixtures/frame")]
    [InlineData("art/items/piggy-bank")]
    [InlineData("art/fx/glow")]
    public void ACompiledPictureLooksLikeItsSource(string address)
    {
        var compiled = Path.Combine(Host.Machine.DataFolder, "compiled");
        var source = Path.Combine(Host.Machine.DataFolder, "source");
        // Source and compiled file get different names, so each address can lead to only one of
        // them. The same image then shows first one and then the other, and the screenshots must
        // match byte for byte.
        File.Copy(PackagedAssets.PathOf(address + ".svg"), source + ".svg");
        CompiledPictureFile.Compile(source + ".svg", compiled + CompiledPictureFile.Extension);
        var image = Show(Item().Sized(70, 50)).AddComponent(new Image(Picture.At(source)));
        var expected = Host.Screenshot().Bytes;

        image.Picture = Picture.At(compiled);

        Assert.Equal(expected, Host.Screenshot().Bytes);
    }

    private void DrawUntilSharp()
    {
        // IsSharp is read only after further frames have run, so an answer from before a resize or
        // a Show is not taken for the present one.
        Host.Frame();
        Host.WaitUntil(() => World.RunFrame() && World.Renderer!.IsSharp);
    }
}
