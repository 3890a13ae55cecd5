/*
 * Turns the text of a score into a Score in two passes. The first reads line by line, applying
 * settings and players at once but only collecting the bars of each section. The second lays the
 * sections end to end: it times the words, voices the chords around the written-out melody, and
 * then turns the words into notes. The order matters, because figures such as "1" or "x" have no
 * keys until the harmonies exist. Both passes run inside At, which adds the place to an error
 * message.
 */
namespace Quorvel.Composer.Notation;

/// <summary>Reads the notation that the README beside the scores describes.</summary>
internal sealed class ScoreReader
{
    private const string Chords = "chords";

    private static readonly Dictionary<string, int[]> Modes = new()
    {
        ["major"] = [0, 2, 4, 5, 7, 9, 11],
        ["minor"] = [0, 2, 3, 5, 7, 8, 10],
        ["dorian"] = [0, 2, 3, 5, 7, 9, 10],
    };

    private static readonly Dictionary<string, int> Drums = new()
    {
        ["kick"] = 36,
        ["rim"] = 37,
        ["tap"] = 38,
        ["swirl"] = 40,
        ["hat"] = 42,
        ["bongo"] = 60,
        ["slap"] = 62,
        ["conga"] = 63,
        ["tumba"] = 64,
        ["wood"] = 77,
        ["sh"] = 82,
    };

    private readonly Score _score = new();
    private readonly Dictionary<string, string[]> _phrases = [];
    private readonly List<(string Name, double Force, Dictionary<string, string[]> Lines)> _sections = [];
    /// <summary>
    /// The floor for the accompaniment's voices, F3 unless a "voices from" line changes it; the
    /// last such line holds for the whole score, because voicing waits until all lines are read.
    /// </summary>
    private int _lowestVoice = 53;

    public static Score Read(string source, string text)
    {
        var reader = new ScoreReader();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            At($"{source}, line {index + 1}", () => reader.ReadLine(Words(line.Split("//")[0])));
        }

        // Sections wait until the whole text is read, so a time or voices line applies to all of
        // them, wherever it stands.
        foreach (var (name, force, lines) in reader._sections)
        {
            At($"{source}, section {name}", () => reader.AddSection(force, lines));
        }

        return reader._score;
    }

    /// <summary>
    /// Rethrows malformed words and missing names, such as an unknown mode or phrase, as a
    /// FormatException that says where they are; other exceptions pass through unchanged.
    /// </summary>
    private static void At(string place, Action read)
    {
        try
        {
            read();
        }
        catch (Exception error) when (error is FormatException or KeyNotFoundException)
        {
            throw new FormatException($"{place}: {error.Message}", error);
        }
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static Player WithOption(Player player, string option) => option.Split('=') switch
    {
        ["program", var value] => player with { Program = int.Parse(value) },
        ["bank", var value] => player with { Bank = int.Parse(value) },
        ["kit", var value] => player with { Bank = Player.DrumBank, Program = int.Parse(value) },
        ["level", var value] => player with { Level = double.Parse(value) },
        ["pan", var value] => player with { Pan = double.Parse(value) },
        ["reverb", var value] => player with { Reverb = double.Parse(value) },
        ["echo", var value] => player with { Echo = double.Parse(value) },
        ["strum", var value] => player with { Strum = double.Parse(value) },
        ["touch", var value] => player with { Touch = double.Parse(value) },
        ["rings"] => player with { Rings = true },
        ["swells"] => player with { Swells = true },
        _ => throw new FormatException($"'{option}' is not an option"),
    };

    /// <summary>
    /// Tells notes such as "C4" from figures and drums by the capital letter, so drum names must
    /// stay in lower case.
    /// </summary>
    private static bool IsWrittenOut(string word) => char.IsUpper(word[0]);

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case []:
                break;
            case ["title", .. var title]:
                _score.Title = string.Join(' ', title);
                break;
            case ["key", var tonic, var mode]:
                // Counts the mode's steps from the tonic and wraps at the octave: A minor starts
                // from 9 and gives 9, 11, 0, 2, 4, 5, 7.
                _score.Scale = [.. Modes[mode].Select(step => (Pitch.Class(tonic) + step) % 12)];
                break;
            case ["time", var beats, "at", var tempo]:
                (_score.BeatsPerBar, _score.Tempo) = (int.Parse(beats), double.Parse(tempo));
                break;
            case ["swing", var swing]:
                _score.Swing = double.Parse(swing);
                break;
            case ["room", var room]:
                _score.Room = int.Parse(room);
                break;
            case ["voices", "from", var key]:
                _lowestVoice = Pitch.Parse(key);
                break;
            case ["player", var name, .. var options]:
                // Options apply from left to right, each to a copy of the player, so a later one
                // overrides an earlier one.
                _score.Players.Add(options.Aggregate(new Player(name), WithOption));
                break;
            case ["section", var name, .. var force]:
                _sections.Add((name, force is [var value] ? double.Parse(value) : 1, []));
                break;
            case [['$', ..] name, .. var bars]:
                Append(_phrases, name, bars);
                break;
            // A player must be declared above the first line that uses it, and a section must be
            // open; otherwise the line falls through to the error below.
            case [var name, _, ..] when _sections.Count > 0 && (name == Chords || _score.Players.Exists(p => p.Name == name)):
                Append(_sections[^1].Lines, name, words[1..]);
                break;
            default:
                throw new FormatException($"cannot read '{words[0]}' here");
        }
    }

    /// <summary>
    /// Adds bars to a line, so a part may be continued over several lines of text. A bar that is
    /// only a phrase name is replaced by the phrase's bars at once, so the phrase must be defined
    /// further up: "C4 | $a" with a two-bar $a gives three bars.
    /// </summary>
    private void Append(Dictionary<string, string[]> lines, string name, string[] words) => lines[name] =
    [
        .. lines.GetValueOrDefault(name, []),
        .. string.Join(' ', words).Split('|', StringSplitOptions.TrimEntries)
            .SelectMany(bar => bar is ['$', ..] ? _phrases[bar] : [bar]),
    ];

    private void AddSection(double force, Dictionary<string, string[]> lines)
    {
        // The section begins where the last harmony so far ends, and its chord line alone sets its
        // length in bars. Beats must be read before this section's harmonies are added.
        var (start, length) = (_score.Beats, lines[Chords].Length);
        var steps = (
            from player in _score.Players
            where lines.ContainsKey(player.Name)
            from step in Steps(lines[player.Name], start, length)
            select (Player: player, step.Start, step.End, step.Word)).ToList();

        foreach (var (from, to, symbol) in Steps(lines[Chords], start, length))
        {
            // Only written-out notes that share more than half a beat with the chord steer its
            // voicing: one from 3.5 to 5 counts for a chord that starts at 4, one from 3.75 to
            // 4.25 does not.
            var melody = steps
                .Where(step => IsWrittenOut(step.Word) && Math.Min(step.End, to) - Math.Max(step.Start, from) > 0.5)
                .SelectMany(step => Keys(step.Word, step.Start));
            var chord = Chord.Parse(symbol);
            // The previous voices carry over from the section before, so chords also move smoothly
            // across the seam; only the first chord of the score has none.
            var voices = chord.Voice(_lowestVoice, _score.Harmonies.LastOrDefault()?.Voices, [.. melody]);
            _score.Harmonies.Add(new(from, to, chord, voices));
        }

        // Runs after the chord loop, since both the splitting of spans and the lookup of figures
        // search the finished harmonies.
        foreach (var (player, from, to, word) in steps)
        {
            var accent = word[^1] switch { '!' => 1.2, '?' => 0.7, _ => 1 };
            // A figure held from beat 2 to 6 over chords that change at 4 becomes 2 to 4 and 4 to
            // 6; if the player rings and the second chord ends at 8, the last span lasts until 8.
            var spans = IsWrittenOut(word) || player.IsDrums ? [(from, to)] : FollowChords(from, to, player.Rings);
            foreach (var (begin, end) in spans)
            {
                player.Notes.AddRange(Keys(word, begin).Select(key => new Note(begin, end, key, force * accent)));
            }
        }
    }

    /// <summary>A figure that is held into the next chord is played again on that chord.</summary>
    private IEnumerable<(double Start, double End)> FollowChords(double start, double end, bool rings) => _score.Harmonies
        .Where(harmony => harmony.Start < end && harmony.End > start)
        .Select(harmony => (Math.Max(start, harmony.Start), rings ? harmony.End : Math.Min(end, harmony.End)));

    /// <summary>
    /// Resolves each part of a word joined by "+", after dropping its accent: "C4+E4!" gives 60 and
    /// 64. Drum names are tried first, then notes, and the rest must be figures of the chord at
    /// that beat.
    /// </summary>
    private IEnumerable<int> Keys(string word, double beat) => word.TrimEnd('!', '?').Split('+').SelectMany(name =>
        Drums.TryGetValue(name, out var drum) ? [drum]
        : IsWrittenOut(name) ? [Pitch.Parse(name)]
        : _score.HarmonyAt(beat).Keys(name));

    /// <summary>Times the words of a line, whose bars repeat to fill the section, joining holds and leaving out rests.</summary>
    private IEnumerable<(double Start, double End, string Word)> Steps(string[] bars, double start, int length)
    {
        if (length % bars.Length != 0)
        {
            throw new FormatException($"{bars.Length} bars from '{bars[0]}' on do not fill {length}");
        }

        var beats = _score.BeatsPerBar;
        List<(double Start, double End, string Word)> steps = [];
        for (var bar = 0; bar < length; bar++)
        {
            var words = Words(bars[bar % bars.Length]);
            // The words must split the bar evenly or subdivide its beats evenly: in four beats 1,
            // 2, 4 or 8 words fit, but 3 or 6 do not.
            if (words.Length == 0 || (words.Length % beats != 0 && beats % words.Length != 0))
            {
                throw new FormatException($"'{bars[bar % bars.Length]}' does not divide into {beats} beats");
            }

            foreach (var (index, word) in words.Index())
            {
                // With four beats and eight words, word 3 of the section's second bar falls at
                // start + 4 + 1.5.
                double Beat(int step) => start + bar * beats + (double)(step * beats) / words.Length;
                // A hold lengthens the step before it, even across a bar line. Rests are still in
                // the list here, so a hold after a rest prolongs the rest and not the note before
                // it.
                if (word == "-" && steps.Count > 0)
                {
                    steps[^1] = steps[^1] with { End = Beat(index + 1) };
                }
                else
                {
                    steps.Add((Beat(index), Beat(index + 1), word));
                }
            }
        }

        return steps.Where(step => step.Word != ".");
    }
}
