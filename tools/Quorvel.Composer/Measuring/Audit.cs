/*
 * Gathers the faults of a batch of clips: those each reading finds in itself, then those that show
 * only by comparison, such as total size, songs of uneven loudness and effects that rival a tune.
 */
namespace Quorvel.Composer.Measuring;

/// <summary>Judges the clips one by one and against each other.</summary>
internal static class Audit
{
    private const long SizeLimit = 15_000_000;
    private const double SongSpread = 3;

    public static IEnumerable<string> Faults(IReadOnlyCollection<Reading> readings, long totalBytes)
    {
        var kinds = readings.ToLookup(reading => reading.Clip.Kind);
        // True if the loudest song exceeds the quietest by more than SongSpread; without songs,
        // Min is never reached and so cannot throw on an empty group.
        bool Uneven(Func<Reading, double> level) =>
            kinds[ClipKind.Song].Any(song => level(song) - kinds[ClipKind.Song].Min(level) > SongSpread);

        (bool Found, string Fault)[] rules =
        [
            (totalBytes > SizeLimit, $"the files take more than {SizeLimit:N0} bytes"),
            (Uneven(song => song.Integrated) || Uneven(song => song.Rms), $"the songs differ by more than {SongSpread} dB"),
            .. kinds[ClipKind.Effect].Select(effect =>
                (kinds[ClipKind.Tune].Any(tune => effect.Highest >= tune.Highest), $"{effect.Clip.Key} is as loud as a tune")),
        ];
        return readings.SelectMany(reading => reading.Faults())
            .Concat(rules.Where(rule => rule.Found).Select(rule => rule.Fault));
    }
}
