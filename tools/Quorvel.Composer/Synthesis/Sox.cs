namespace Quorvel.Composer.Synthesis;

/// <summary>What SoX does for us.</summary>
internal static class Sox
{
    /// <summary>The reverberation alone, without its lowest and highest frequencies.</summary>
    public static Sound Reverberation(Sound sound, int room) => Sound.FromBytes(Run(
        sound, "-t", "f32", "out", "highpass", "180", "lowpass", "7000",
        "reverb", "--wet-only", $"{room}", "55", "100", "100", "18"));

    public static byte[] Encode(Sound sound, string title, double quality) =>
        Run(sound, "-t", "vorbis", "-C", $"{quality}", "--comment", $"TITLE={title}", "out");

    public static byte[] Spectrogram(Sound sound, string title) =>
        Run(sound, "-n", "remix", "-", "spectrogram", "-x", "1400", "-z", "100", "-t", title, "-o", "out");

    // -R seeds the stream's serial number, so that the same sound gives the same file.
    private static byte[] Run(Sound sound, params string[] arguments) =>
        Command.Convert(sound.ToBytes(), "sox", ["-R", "-t", "f32", "-r", $"{Sound.Rate}", "-c", "2", "in", .. arguments]);
}
