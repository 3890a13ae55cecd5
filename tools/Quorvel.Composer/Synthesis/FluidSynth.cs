using System.Buffers.Binary;
using Quorvel.Composer.Notation;

namespace Quorvel.Composer.Synthesis;

/// <summary>Plays notes on one instrument of the General MIDI bank.</summary>
internal static class FluidSynth
{
    private static readonly string SoundFont =
        Environment.GetEnvironmentVariable("QUORVEL_SOUNDFONT") ?? "/usr/share/sounds/sf2/MuseScore_General_Full.sf2";

    public static Sound Play(Player player, IEnumerable<Keystroke> keystrokes, double seconds)
    {
        // Without its bank FluidSynth would render silence and report success.
        if (!File.Exists(SoundFont))
        {
            throw new FileNotFoundException($"The instrument bank {SoundFont} is missing");
        }

        return Sound.FromBytes(Command.Convert(
            Midi(player, keystrokes, seconds),
            "fluidsynth",
            ["-niq", "--reverb=0", "--chorus=0", "-o", "synth.dynamic-sample-loading=1", "-o", "synth.lock-memory=0",
             "-r", $"{Sound.Rate}", "-T", "raw", "-O", "float", "-F", "out", SoundFont, "in"]));
    }

    /// <summary>A standard MIDI file of one track, with a tick to the millisecond.</summary>
    private static byte[] Midi(Player player, IEnumerable<Keystroke> keystrokes, double seconds)
    {
        var channel = player.IsDrums ? 9 : 0;
        List<(double Time, int[] Message)> events =
        [
            (0, [0xB0 | channel, 0, player.IsDrums ? 0 : player.Bank]),
            (0, [0xC0 | channel, player.Program]),
            .. keystrokes.SelectMany(stroke => new (double, int[])[]
            {
                (stroke.Down, [0x90 | channel, stroke.Key, stroke.Velocity]),
                (stroke.Up, [0x80 | channel, stroke.Key, 0]),
            }),
            (seconds, [0xFF, 0x2F, 0]),
        ];

        List<int> track = [];
        var tick = 0;
        foreach (var (time, message) in events.OrderBy(item => item.Time))
        {
            var delta = (int)(time * 1000) - tick;
            track.AddRange([0x80 | (delta >> 14), 0x80 | ((delta >> 7) & 0x7F), delta & 0x7F, .. message]);
            tick += delta;
        }

        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, track.Count);
        return [.. "MThd"u8, 0, 0, 0, 6, 0, 0, 0, 1, 500 / 256, 500 % 256, .. "MTrk"u8, .. length, .. track.Select(value => (byte)value)];
    }
}
