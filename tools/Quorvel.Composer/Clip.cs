/*
 * Lists the game's sounds, from score files and from the built-in effects, each with a function
 * that makes it. All reads and proofreads the scores at once, but no audio is made until a clip's
 * Render is called. FromScore then performs the score and brings it to a set loudness.
 */
using Quorvel.Composer.Measuring;
using Quorvel.Composer.Notation;
using Quorvel.Composer.Synthesis;

namespace Quorvel.Composer;

/// <summary>One of the game's sound files, and the way to make it.</summary>
internal sealed record Clip(string Key, string Title, ClipKind Kind, double Seconds, Func<Sound> Render)
{
    private const double SongLoudness = -20;
    private const double TunePhraseLoudness = -16;

    public bool Loops => Kind != ClipKind.Effect;

    public string FilePath => Path.Combine(Repository.Audio, $"{Key}.ogg");

    /// <summary>Every clip. A score that cannot be read, or has wrong notes, is an error.</summary>
    public static List<Clip> All()
    {
        var scores = (
            from path in Directory.GetFiles(Repository.Scores, "*.score").Order()
            let key = Path.GetFileNameWithoutExtension(path)
            select (Key: key, Score: ScoreReader.Read(key, File.ReadAllText(path)))).ToList();
        // Faults of all scores are gathered first, so that one exception names them together.
        var faults = scores
            .SelectMany(entry => Proofreader.Faults(entry.Score).Select(fault => $"{entry.Key}, {fault}"))
            .ToList();
        return faults is []
            ? [.. scores.Select(entry => FromScore(entry.Key, entry.Score)), .. Effects.All]
            : throw new FormatException(string.Join('\n', faults));
    }

    private static Clip FromScore(string key, Score score)
    {
        // The file name alone decides the kind, and with it which loudness the clip is measured
        // by.
        var kind = key.StartsWith("GameOver", StringComparison.Ordinal) ? ClipKind.Tune : ClipKind.Song;
        return new(key, score.Title, kind, score.Seconds(score.Beats), () =>
        {
            var mix = Band.Perform(score);
            // The gain is the target less the measured loudness: a song measured at -23 gets -20 -
            // (-23) = 3.
            return mix.Amplified(
                kind == ClipKind.Song ? SongLoudness - Loudness.Integrated(mix) : TunePhraseLoudness - Loudness.Highest(mix));
        });
    }
}
