using System.Numerics;
using System.Runtime.InteropServices;
using NVorbis;

namespace Quorvel.Composer.Synthesis;

/// <summary>Ogg Vorbis files as the game hears them, through the same decoder.</summary>
internal static class Vorbis
{
    private const double SmoothLoopStep = 0.7;

    /// <summary>
    /// NVorbis misplaces the end of a stream whose first page closes on a change of block size, and coding noise can
    /// leave a step between the two ends of a loop. Both are chance, so this raises the quality until neither happens.
    /// </summary>
    public static byte[] Encode(Sound sound, string title, bool loops) => (
        from attempt in Enumerable.Range(0, 15)
        let file = Sox.Encode(sound, title, quality: 4 + attempt / 5.0)
        let heard = Decode(file).Sound
        where heard.Frames.Length == sound.Frames.Length && (!loops || heard.LoopStep <= SmoothLoopStep)
        select file).FirstOrDefault() ?? throw new InvalidDataException($"No encoding of {title} decodes cleanly");

    public static (Sound Sound, string Title) Decode(byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file));
        if ((reader.SampleRate, reader.Channels) != (Sound.Rate, 2))
        {
            throw new InvalidDataException($"{reader.Tags.Title} is not stereo at {Sound.Rate} Hz");
        }

        List<Vector2> frames = [];
        var buffer = new float[8192];
        while (reader.ReadSamples(buffer) is > 0 and var count)
        {
            frames.AddRange(MemoryMarshal.Cast<float, Vector2>(buffer.AsSpan(0, count)));
        }

        return (new([.. frames]), reader.Tags.Title);
    }
}
