using System.Numerics;
using System.Runtime.InteropServices;

namespace Quorvel.Composer.Synthesis;

/// <summary>Stereo samples; X is the left channel and Y the right.</summary>
internal sealed class Sound(Vector2[] frames)
{
    public const int Rate = 44_100;

    public Vector2[] Frames => frames;

    public double Seconds => (double)frames.Length / Rate;

    /// <summary>The highest sample, in dBFS.</summary>
    public double Peak => 20 * Math.Log10(frames.Max(Height));

    /// <summary>The jump from the last sample to the first, over the largest jump in the 5 ms on either side.</summary>
    public double LoopStep
    {
        get
        {
            static float LargestJump(Vector2[] run) => run.Zip(run.Skip(1), (from, to) => Height(to - from)).Max();
            var near = FrameAt(0.005);
            var usual = Math.Max(LargestJump(frames[^near..]), LargestJump(frames[..near]));
            return LargestJump([frames[^1], frames[0]]) / Math.Max(usual, Gain(-80));
        }
    }

    public static int FrameAt(double seconds) => (int)Math.Round(seconds * Rate);

    public static float Height(Vector2 frame) => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));

    public static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);

    /// <summary>The gains of the two channels that place a sound between -1, left, and 1, right, at an even power.</summary>
    public static Vector2 Pan(double pan) => new((float)Math.Sqrt(1 - pan), (float)Math.Sqrt(1 + pan));

    public static Sound Silence(double seconds) => new(new Vector2[FrameAt(seconds)]);

    public static Sound FromBytes(byte[] bytes) => new(MemoryMarshal.Cast<byte, Vector2>(bytes).ToArray());

    public byte[] ToBytes() => MemoryMarshal.AsBytes(frames.AsSpan()).ToArray();

    public Sound Amplified(double decibels)
    {
        var gain = Gain(decibels);
        return new(Array.ConvertAll(frames, frame => frame * gain));
    }

    /// <summary>Mixes another sound in, as far as this one lasts.</summary>
    public void Add(Sound other, Vector2 gain, double delay = 0)
    {
        var offset = FrameAt(delay);
        for (var i = 0; i < Math.Min(other.Frames.Length, frames.Length - offset); i++)
        {
            frames[offset + i] += other.Frames[i] * gain;
        }
    }

    /// <summary>A loop of the given length: whatever rings on past its end sounds over its beginning.</summary>
    public Sound Looped(double seconds)
    {
        var loop = Silence(seconds);
        foreach (var turn in frames.Chunk(loop.Frames.Length))
        {
            loop.Add(new(turn), Vector2.One);
        }

        return loop;
    }

    public Sound FadedOut(double seconds) =>
        new([.. frames.Select((frame, i) => frame * Math.Min(1, (frames.Length - 1f - i) / FrameAt(seconds)))]);
}
