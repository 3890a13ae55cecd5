/*
 * Checks how text is measured, wrapped, shrunk and marked up, and how its letters get into
 * textures. Layout tests read sizes straight from an item that is never shown, while tests of
 * looks compare screenshots. Tests of the glyph textures use a RecordingGraphics, whose quads are
 * those of the last frame but whose uploads add up over the whole test.
 */
namespace Nimbrasoft.Quorvel.Engine.Tests;

public sealed class TextTests : SceneTest
{
    /// <summary>
    /// A line is 1.25 times the font size, so 6.25 units at size 5. A carriage return with its line
    /// feed is one break, and the empty line after it counts, which makes three. A word too long
    /// for the width is broken between letters, and an empty text has no height.
    /// </summary>
    [Theory]
    [InlineData("one two", 40, 1)]
    [InlineData("one two", 12, 2)]
    [InlineData("one-two", 14, 2)]
    [InlineData("one\r\n\ntwo", 40, 3)]
    [InlineData("WWWWWW", 12, 3)]
    [InlineData("", 12, 0)]
    public void ATextWrapsAndItsObjectCanGrowWithIt(string value, float width, int lines)
    {
        var item = Item().With(new Text(value, fontSize: 5) { Fits = Axis.Vertical });

        // Setting the width alone must correct the height at once, with no frame run in between.
        item.Size = item.Size with { X = width };

        Assert.Equal(lines * 6.25f, item.Size.Y, 0.01f);
    }

    [Theory]
    [InlineData("Go", false)]
    [InlineData("Donaudampfschiff", false)]
    [InlineData("A few more words than fit at full size", false)]
    [InlineData("Far too many words for so small a place, however small the letters may become, and then some more", true)]
    public void ATextShrinksToStayInsideItsRectangleOrSaysThatItCannot(string value, bool overflows)
    {
        var text = Show(Item().Sized(40, 10)).AddComponent(new Text(value, fontSize: 9));

        using var picture = Host.Screenshot();

        // Turns the index of each bright pixel into a position in units: the remainder is the
        // column, the whole quotient the row. Rows count from the top while world positions rise,
        // which makes no difference here because the item is centred.
        var ink = Enumerable.Range(0, picture.Width * picture.Height).Zip(picture.Pixels)
            .Where(pixel => pixel.Second.Red > 128)
            .Select(pixel => new Vector2(pixel.First % picture.Width, pixel.First / picture.Width) * 100 / picture.Width)
            .ToList();
        Assert.NotEmpty(ink);
        Assert.Equal(overflows, text.Overflows);
        // Overflows must agree with the picture: letters lie outside the rectangle exactly when it
        // is true. Half a unit is allowed for soft edges.
        Assert.Equal(overflows, !ink.All(text.SceneObject.WorldRect.Inflated(new Vector2(0.5f)).Contains));
    }

    [Fact]
    public void MarkupTakesNoRoomUnlessItIsUnknownOrTurnedOff()
    {
        var plain = WidthOf("win");

        Assert.Equal(plain, WidthOf("<color=#ff0000>win</color>"));
        Assert.InRange(WidthOf("<b>win</b>"), plain + 0.01f, plain * 1.2f);
        // An unknown tag and a lone "<" are kept as letters, so the width is the same as with
        // markup turned off.
        Assert.Equal(WidthOf("<i>a < b", allowsMarkup: false), WidthOf("<i>a < b"));
        Assert.True(WidthOf("<b>win</b>", allowsMarkup: false) > 2 * plain);

        static float WidthOf(string value, bool allowsMarkup = true) =>
            Item().With(new Text(value) { Fits = Axis.Horizontal, AllowsMarkup = allowsMarkup }).Size.X;
    }

    [Fact]
    public void TextStaysRightWhenTheGlyphTextureFillsUpAndStartsOver()
    {
        Show(Item().Sized(90, 20).At(0, 70).With(new Text("Stay <color=#00ff00>as you are</color>", 8)));
        var before = Host.Screenshot().Bytes;
        // Nine large letters in twelve sizes put pressure on the glyph texture. This text stays
        // below the top 150 rows, so those rows, at 540 pixels of 4 bytes, hold only the first
        // text and must not change by a byte.
        var noise = Show(Item().Sized(90).At(0, 5)).AddComponent(new Text("ABCDEFGHK") { MinFontSize = 50, Alignment = Anchor.Top });

        for (noise.FontSize = 30; noise.FontSize < 42; noise.FontSize++)
        {
            Assert.Equal(before[..(540 * 4 * 150)], Host.Screenshot().Bytes[..(540 * 4 * 150)]);
        }
    }

    [Fact]
    public void AHiddenTextsLettersAreMadeAheadWithoutDrawingSoShowingItMakesNone()
    {
        var graphics = RecordingGraphics.AttachTo(World);
        var hidden = Show(Item().Sized(80, 10).At(0, 50).With(new Text("Sound, music and <b>language</b>")).Hidden());
        Show(Item().Sized(80, 10).At(0, 20).With(new Text("Home")));
        Host.Frame();
        var shown = graphics.Quads.Count;

        // These frames give the hidden text's letters time to be uploaded, while the number of
        // quads stays as it was. Showing the text then adds a quad for each of its 22 visible
        // characters, but no upload.
        Host.Frame(20);
        var uploads = graphics.Uploads;
        Assert.Equal(shown, graphics.Quads.Count);
        hidden.IsActive = true;
        Host.Frame();

        Assert.Equal(uploads, graphics.Uploads);
        Assert.True(graphics.Quads.Count > shown + 20);
    }

    [Fact]
    public void LettersFirstNeededAfterTheFrameDrewOthersComeFromTheirOwnTexturesAndLookTheSame()
    {
        // The block between the two texts clips what it holds, which makes the first one's letters go to the graphics
        // before the second's.
        Show(Item().Sized(80, 10).At(0, 80).With(new Text("Home")));
        Show(Block(10, 10).At(0, 60).Clipping());
        var graphics = RecordingGraphics.AttachTo(World);
        // The recorder and the surface get the same size, so both renderers need the same letters.
        // Each Host.Frame is paired with a renderer.Draw: the recorder counts the textures, and
        // the surface supplies the pixels.
        graphics.OutputSize = (GameScreen.Width / 4, GameScreen.Height / 4);
        using var surface = new OffscreenSurface(graphics.OutputSize.Width, graphics.OutputSize.Height);
        using var renderer = new Renderer(surface, World.Log, Color.Black);
        Host.Frame();
        renderer.Draw(World);

        var text = Show(Item().Sized(80, 10).At(0, 40).With(new Text("Quizzical jumbo")));
        Host.Frame();
        renderer.Draw(World);
        using var late = surface.Read();
        Assert.NotEmpty(graphics.Textures);

        // The late letters had textures of their own for one frame. By this one they must have
        // moved to the shared glyph texture, leaving the extra ones disposed and the picture
        // unchanged.
        Host.Frame();
        renderer.Draw(World);
        using var settled = surface.Read();
        Assert.Empty(graphics.Textures);
        Assert.Equal(0, graphics.LateUploads);
        Assert.Equal(settled.Bytes, late.Bytes);
        var rows = (From: (int)((GameScreen.Units.Y - text.WorldRect.Max.Y) * late.Width / 100), To: (int)((GameScreen.Units.Y - text.WorldRect.Min.Y) * late.Width / 100));
        // Two pictures that both lack the new text would be equal as well, so this looks for
        // bright pixels in the text's own rows.
        Assert.Contains(late.Pixels[(rows.From * late.Width)..(rows.To * late.Width)], pixel => pixel.Red > 128);
    }

    [Theory]
    [InlineData(false, "The font assets/fonts/Nunito-Bold.ttf is missing.")]
    [InlineData(true, "The font assets/fonts/Nunito-Bold.ttf is unreadable.")]
    public void WithoutItsFontTheGameEndsAtTheFirstLetterAndSaysItOnce(bool isThere, string expected)
    {
        // The font is deleted or overwritten, so the test needs a machine with its own copy of the
        // assets.
        using var machine = new TestMachine();
        var font = Path.Combine(machine.CopyAssets(), "fonts/Nunito-Bold.ttf");
        File.Delete(font);
        if (isThere)
        {
            File.WriteAllText(font, "not a font");
        }

        using var host = new TestHost(machine) { AllowsExceptions = true };
        RecordingGraphics.AttachTo(host.World);
        host.World.Stage.Add(Item(Item().Sized(50, 10).With(new Text("One")), Item().Sized(50, 10).With(new Text("Two"))));

        // Three frames are asked for, but the failure in the first ends the game, so the frame
        // number stays at 1 and the second text adds no message.
        host.Frame(3);

        Assert.Equal(expected, host.World.Failure?.Message);
        Assert.Equal(1, host.World.FrameNumber);
        Assert.Empty(host.Log);
        Assert.Throws<AssetException>(Font.Default.Load);
    }
}
