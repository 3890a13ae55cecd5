/*
 * Decodes a clip's file, measures its loudness once on construction, and turns the results into a
 * printed line and a list of faults. Reading.Of is the way in from a file. Faults then tests the
 * sound, with some rules for songs, some for loops and some for clips that play once.
 */
using System.Numerics;
using Quorvel.Composer.Synthesis;

namespace Quorvel.Composer.Measuring;

/// <summary>The measurements of one clip's sound.</summary>
internal sealed class Reading(Clip clip, Sound sound)
{
    private const double PeakLimit = -1;
    private const double SilenceLevel = -50;

    public Clip Clip => clip;

    public Sound Sound => sound;

    public double Integrated { get; } = Loudness.Integrated(sound);

    public double Highest { get; } = Loudness.Highest(sound);

    /// <summary>
    /// Halving the squared length averages the two channels: 0.5 in both gives 0.5 / 2 = 0.25,
    /// about -6 dB. Average throws on a sound without frames, so Faults can count on a last frame.
    /// </summary>
    public double Rms { get; } = 10 * Math.Log10(sound.Frames.Average(frame => frame.LengthSquared()) / 2);

    private double LeadInMilliseconds => SilentMilliseconds(sound.Frames);

    public static Reading Of(Clip clip)
    {
        var (sound, title) = Vorbis.Decode(File.ReadAllBytes(clip.FilePath));
        return title == clip.Title ? new(clip, sound) : throw new InvalidDataException($"{clip.Key} has the title '{title}'");
    }

    public IEnumerable<string> Faults()
    {
        var isSong = clip.Kind == ClipKind.Song;
        // A loop runs its end into its start, so the silence on both sides makes one pause: 0.6 ms
        // and 0.6 ms together exceed the 1 ms allowed.
        var gap = LeadInMilliseconds + SilentMilliseconds(Enumerable.Reverse(sound.Frames));
        (bool Found, string Fault)[] rules =
        [
            (sound.Frames.Length != Sound.FrameAt(clip.Seconds), "is not as long as it was written"),
            (sound.Peak > PeakLimit, $"peaks above {PeakLimit} dBFS"),
            (isSong && sound.Seconds < 60, "is shorter than a minute"),
            (isSong && gap > 1, "has a gap at its loop point"),
            (clip.Loops && sound.LoopStep > 1, "has a step at its loop point"),
            (!clip.Loops && LeadInMilliseconds > 10, "begins with more than 10 ms of silence"),
            (!clip.Loops && Sound.Height(sound.Frames[^1]) > Sound.Gain(SilenceLevel), "is cut off"),
        ];
        return rules.Where(rule => rule.Found).Select(rule => $"{clip.Key} {rule.Fault}");
    }

    public override string ToString() =>
        $"{clip.Key,-32}{sound.Seconds,7:F2} s  peak {sound.Peak,5:F1}  RMS {Rms,5:F1}  "
        + $"LUFS {Integrated,5:F1}, at most {Highest,5:F1}  "
        + (clip.Loops ? $"loop step {sound.LoopStep:F2}" : $"lead-in {LeadInMilliseconds:F1} ms");

    /// <summary>
    /// A sound that never reaches the level counts as silent for its whole length.
    /// </summary>
    private static double SilentMilliseconds(IEnumerable<Vector2> frames) =>
        frames.TakeWhile(frame => Sound.Height(frame) < Sound.Gain(SilenceLevel)).Count() * 1000.0 / Sound.Rate;
}
