/*
 * Gathers channel messages and turns them into the bytes of a MIDI file. Callers add instruments,
 * notes and expression in whatever order suits them, with times in seconds that are cut to whole
 * ticks. ToBytes sorts the messages and writes the gaps between them.
 */
using System.Buffers.Binary;

namespace Quorvel.Composer.Synthesis;

/// <summary>A standard MIDI file of one track, with a tick to the millisecond.</summary>
internal sealed class MidiFile
{
    /// <summary>
    /// The header gives this as ticks per quarter note, which lasts half a second by default as no
    /// tempo is set.
    /// </summary>
    private const int TicksPerHalfSecond = 500;

    private readonly List<(int Tick, int[] Message)> _events = [];

    public void SetInstrument(int channel, int bank, int program, double decibels)
    {
        Add(0, 0xB0 | channel, 0, bank);
        Add(0, 0xC0 | channel, program);
        Add(0, 0xB0 | channel, 7, Controller(decibels));
    }

    public void SetExpression(int channel, double time, double decibels) => Add(time, 0xB0 | channel, 11, Controller(decibels));

    public void Play(int channel, Keystroke stroke)
    {
        Add(stroke.Down, 0x90 | channel, stroke.Key, stroke.Velocity);
        Add(stroke.Up, 0x80 | channel, stroke.Key, 0);
    }

    public byte[] ToBytes(double seconds)
    {
        List<int> track = [];
        var now = 0;
        // The sort is stable: messages of one tick keep the order they were added in, and the
        // end-of-track mark comes after them.
        foreach (var (tick, message) in _events.Append((Tick: (int)(seconds * 1000), [0xFF, 0x2F, 0])).OrderBy(item => item.Tick))
        {
            var delta = tick - now;
            // Three bytes of seven bits hold the gap, so it must stay below 2^21 ticks, about 35
            // minutes. A gap of 1000 becomes 0x80, 0x87, 0x68.
            track.AddRange([0x80 | (delta >> 14), 0x80 | ((delta >> 7) & 0x7F), delta & 0x7F, .. message]);
            now = tick;
        }

        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, track.Count);
        byte[] header = [.. "MThd"u8, 0, 0, 0, 6, 0, 0, 0, 1, TicksPerHalfSecond / 256, TicksPerHalfSecond % 256];
        return [.. header, .. "MTrk"u8, .. length, .. track.Select(value => (byte)value)];
    }

    /// <summary>The gain of a volume controller is the square of its value.</summary>
    private static int Controller(double decibels) => (int)Math.Round(127 * Sound.Gain(decibels / 2));

    private void Add(double time, params int[] message) => _events.Add(((int)(time * 1000), message));
}
