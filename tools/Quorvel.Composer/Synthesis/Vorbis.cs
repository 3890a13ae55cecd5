using System.Numerics;
using System.Runtime.InteropServices;
using NVorbis;

namespace Quorvel.Composer.Synthesis;

/// <summary>Ogg Vorbis files as the game hears them, through the same decoder.</summary>
internal static class Vorbis
{
    /// <summary>
    /// NVorbis misplaces the end of a stream whose first page closes on a change of block size. Another quality moves that
    /// page break, so this takes the first quality at which the length comes out right.
    /// </summary>
    public static byte[] Encode(Sound sound, string title) => Enumerable.Range(0, 10)
        .Select(attempt => Sox.Encode(sound, title, quality: 4 + attempt / 5.0))
        .FirstOrDefault(file => Decode(file).Sound.Frames.Length == sound.Frames.Length)
        ?? throw new InvalidDataException($"No encoding of {title} decodes to its length");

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
