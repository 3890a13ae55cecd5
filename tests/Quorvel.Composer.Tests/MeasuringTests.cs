/*
 * Tests the measuring and auditing of audio clips, first on the files in the repository and then
 * on sounds computed here. Tone makes a sine of exactly one second and Measure wraps it in a clip
 * declared to last one second, so a case has only the fault built into it. Faults of a single clip
 * come from its reading, while Audit compares readings with each other and looks at the total
 * size.
 */
using System.Numerics;
using Quorvel.Composer.Measuring;
using Quorvel.Composer.Synthesis;

namespace Quorvel.Composer.Tests;

public class MeasuringTests
{
    [Fact]
    public void TheCommittedFilesPassTheAudit()
    {
        // Reading the length throws if a clip has no file. The comparison below also catches the
        // opposite, a file that no clip claims.
        var clips = Clip.All();
        var bytes = clips.Sum(clip => new FileInfo(clip.FilePath).Length);

        Assert.Equal(Directory.GetFiles(Repository.Audio).Order(), clips.Select(clip => clip.FilePath).Order());
        Assert.Empty(Audit.Faults([.. clips.AsParallel().Select(Reading.Of)], bytes));
    }

    /// <summary>
    /// The tone is in both channels, which is what makes loudness and peak meet at 1 kHz; one
    /// channel alone would read about 3 dB lower.
    /// </summary>
    [Fact]
    public void AKilohertzToneIsAsLoudAsItsPeak() => Assert.Equal(-23, Loudness.Integrated(Tone(1000, -23)), tolerance: 0.1);

    [Fact]
    public void EachFaultOfAFileIsFound()
    {
        // The tone starts after 11 ms, just over the 10 ms that an effect may be silent at its
        // start.
        var late = Sound.Silence(1);
        late.Add(Tone(100, -20), Vector2.One, delay: 0.011);
        (ClipKind Kind, Sound Sound, string[] Faults)[] cases =
        [
            (ClipKind.Tune, Tone(100, -20), []),
            (ClipKind.Tune, Tone(100, -0.5), ["peaks above -1 dBFS"]),
            (ClipKind.Tune, Tone(100.25, -20), ["has a step at its loop point"]),
            (ClipKind.Tune, new(Tone(100, -20).Frames[441..]), ["is not as long as it was written"]),
            (ClipKind.Song, late.FadedOut(0.1), ["is shorter than a minute", "has a gap at its loop point"]),
            (ClipKind.Effect, late, ["begins with more than 10 ms of silence", "is cut off"]),
        ];

        // Faults are compared in order and must match completely, so an additional one fails as
        // well. Key is the name Measure gives to the clip.
        Assert.All(cases, test =>
            Assert.Equal(test.Faults.Select(fault => $"Key {fault}"), Measure(test.Kind, test.Sound).Faults()));
    }

    [Fact]
    public void ClipsAreJudgedAgainstEachOther()
    {
        (ClipKind Kind, double Peak)[] clips =
            [(ClipKind.Song, -20), (ClipKind.Song, -24), (ClipKind.Tune, -20), (ClipKind.Effect, -19)];

        // The songs lie 4 dB apart where 3 are allowed, and the effect is 1 dB above the tune. The
        // byte count is simply passed in; no files are read.
        var faults = Audit.Faults([.. clips.Select(clip => Measure(clip.Kind, Tone(100, clip.Peak)))], 15_000_001).ToList();

        Assert.Contains("the songs differ by more than 3 dB", faults);
        Assert.Contains("Key is as loud as a tune", faults);
        Assert.Contains(faults, fault => fault.StartsWith("the files take more than", StringComparison.Ordinal));
    }

    private static Reading Measure(ClipKind kind, Sound sound) => new(new("Key", "Title", kind, Seconds: 1, () => sound), sound);

    private static Sound Tone(double hertz, double peak)
    {
        // A whole number of hertz ends where it began and loops cleanly. At 100.25 the last
        // quarter cycle stops near the peak while the start is at zero, which is the step the
        // audit reports.
        var wave = Enumerable.Range(0, Sound.Rate).Select(frame => (float)Math.Sin(Math.Tau * hertz * frame / Sound.Rate));
        return new Sound([.. wave.Select(sample => new Vector2(sample))]).Amplified(peak);
    }
}
