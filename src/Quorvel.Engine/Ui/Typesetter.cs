/*
 * Set reads the text once into a flat list of letters, then breaks that list into lines at ever
 * smaller sizes until they fit or the smallest size is reached. Lines, FontSize, Size and
 * Overflows describe the last try. Lines hold only indexes into the letters, which LettersOf
 * resolves, so both are good only until the next Set.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Nimbrasoft.Quorvel.Engine.Ui;

/// <summary>Turns a text with markup into lines of glyphs, at the largest size that fits.</summary>
internal sealed class Typesetter
{
    /// <summary>
    /// Line height and cap height are multiples of the font size.
    /// </summary>
    private const float LineHeight = 1.25f;
    private const float CapHeight = 0.705f;
    private const float ShrinkStep = 0.96f;
    private const float Tolerance = 0.01f;

    private readonly List<Letter> _letters = [];

    public List<Line> Lines { get; } = [];

    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    public bool Overflows { get; private set; }

    /// <summary>
    /// The span looks straight into the list's storage, so it must not be kept across a call of
    /// Set.
    /// </summary>
    public ReadOnlySpan<Letter> LettersOf(Line line) => CollectionsMarshal.AsSpan(_letters)[line.Start..line.End];

    public void Set(Text text, Vector2 room)
    {
        Read(text);
        // A text that its object fits itself to is set at one size only. A FontSize below
        // MinFontSize is kept, not raised.
        var smallest = text.Fits is null ? Math.Min(text.FontSize, text.MinFontSize) : text.FontSize;
        // From 5 with a minimum of 3.4 the sizes run 5, 4.8, 4.608 and so on to 3.463, then
        // exactly 3.4, where the loop ends.
        for (FontSize = text.FontSize; ; FontSize = Math.Max(smallest, FontSize * ShrinkStep))
        {
            var splitsWord = BreakLines(text.Wraps ? room.X + Tolerance : float.MaxValue);

            // The leading above the first line and below the last may stand outside the rectangle.
            var inkHeight = Size.Y - (LineHeight - 1) * FontSize;
            // A split word counts as overflow, so smaller sizes are tried before a word stays
            // broken. An empty text never overflows.
            Overflows = _letters.Count > 0
                && ((splitsWord && text.Fits is null) || Size.X > room.X + Tolerance || inkHeight > room.Y + Tolerance);
            if (!Overflows || FontSize <= smallest)
            {
                return;
            }
        }
    }

    private void Read(Text text)
    {
        _letters.Clear();
        var (isBold, color) = (false, default(Color?));
        for (var rest = text.Value.AsSpan(); !rest.IsEmpty;)
        {
            // Without a closing bracket IndexOf gives -1 and the tag is empty. Such a bracket,
            // like an unknown tag, is then read as plain letters.
            var tag = text.AllowsMarkup && rest[0] == '<' ? rest[..(rest.IndexOf('>') + 1)] : [];
            var length = tag.Length;
            if (tag is "<b>" or "</b>")
            {
                isBold = tag is "<b>";
            }
            else if (tag is "</color>")
            {
                color = null;
            }
            else if (tag.StartsWith("<color=") && Color.TryParse(tag["<color=".Length..^1], out var named))
            {
                color = named;
            }
            else
            {
                // A surrogate pair becomes one letter. Malformed input yields the replacement
                // character and still consumes something, so the loop moves on.
                Rune.DecodeFromUtf16(rest, out var rune, out length);
                if (rune.Value != '\r')
                {
                    var face = isBold || text.IsBold ? text.Font.Bold : text.Font.Regular;
                    _letters.Add(new Letter(rune.Value, face.GlyphOf(rune), color));
                }
            }

            rest = rest[length..];
        }
    }

    /// <returns>Whether a word was too long for a line of its own.</returns>
    private bool BreakLines(float maxWidth)
    {
        Lines.Clear();
        var (widest, splitsWord) = (0f, false);
        for (var start = 0; start < _letters.Count;)
        {
            var (end, width) = (start, 0f);
            (int End, float Width)? lastBreak = null;
            for (; end < _letters.Count && _letters[end].Character != '\n'; end++)
            {
                var (character, advance) = (_letters[end].Character, _letters[end].Glyph.Advance * FontSize);
                // The break lies before a space, whose width is left out, but after a hyphen,
                // which stays on the line.
                lastBreak = character == ' ' ? (end, width) : lastBreak;
                // Each line takes at least one letter, however narrow the room, or the outer loop
                // would not advance.
                if (width + advance > maxWidth && end > start)
                {
                    splitsWord |= lastBreak is null;
                    (end, width) = lastBreak ?? (end, width);
                    break;
                }

                width += advance;
                lastBreak = character == '-' ? (end + 1, width) : lastBreak;
            }

            // Centres the capitals in the line's height: at size 4 the first baseline is (1.25 +
            // 0.705) / 2 × 4 = 3.91 down.
            Lines.Add(new Line(start, end, width, (Lines.Count * LineHeight + (LineHeight + CapHeight) / 2) * FontSize));
            widest = Math.Max(widest, width);
            // Skips just the one space or newline that ended the line. A newline at the very end
            // of the text therefore adds no empty line.
            start = end < _letters.Count && _letters[end].Character is ' ' or '\n' ? end + 1 : end;
        }

        Size = new Vector2(widest, Lines.Count * LineHeight * FontSize);
        return splitsWord;
    }

    public readonly record struct Letter(int Character, Glyph Glyph, Color? Color);

    /// <summary>A run of letters, with its baseline measured down from the top of the text.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Baseline);
}
