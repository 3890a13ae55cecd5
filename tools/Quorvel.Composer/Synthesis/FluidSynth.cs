using Quorvel.Composer.Measuring;
using Quorvel.Composer.Notation;

namespace Quorvel.Composer.Synthesis;

/// <summary>Plays notes on one instrument of the General MIDI bank.</summary>
internal static class FluidSynth
{
    private const int DrumChannel = 9;

    // Each channel below the drums' is this many decibels quieter than the one before.
    private const double ChannelStep = 2;

    private static readonly string SoundFont =
        Environment.GetEnvironmentVariable("QUORVEL_SOUNDFONT") ?? "/usr/share/sounds/sf2/MuseScore_General_Full.sf2";

    public static Sound Play(Player player, List<Keystroke> strokes, double seconds)
    {
        var midi = new MidiFile();
        var channels = player.IsDrums ? [] : EvenOut(player, [.. strokes.Select(stroke => stroke.Key).Distinct()]);
        foreach (var group in strokes.GroupBy(stroke => channels.GetValueOrDefault(stroke.Key, DrumChannel)))
        {
            var (bank, decibels) = player.IsDrums ? (0, 0) : (player.Bank, -group.Key * ChannelStep);
            midi.SetInstrument(group.Key, bank, player.Program, decibels);
            foreach (var stroke in group)
            {
                midi.Play(group.Key, stroke);
                for (var time = stroke.Down; player.Swells && time < stroke.Up; time += 0.02)
                {
                    midi.SetExpression(group.Key, time, Swell(time - stroke.Down, stroke.Up - stroke.Down));
                }
            }
        }

        return Render(midi, seconds);
    }

    /// <summary>In decibels: a long note grows by up to 3 and ends as much below its start; a short one stays level.</summary>
    private static double Swell(double time, double length) =>
        -3 + Math.Min(3, 2 * length) * Math.Sin(1.5 * Math.PI * time / length);

    /// <summary>
    /// Neighbouring samples of the bank differ by as much as 13 dB, which would drop notes out of a tune.
    /// This tries every key, and gives the louder ones a quieter channel.
    /// </summary>
    private static Dictionary<int, int> EvenOut(Player player, int[] keys)
    {
        const int secondsPerKey = 2;
        var midi = new MidiFile();
        midi.SetInstrument(0, player.Bank, player.Program, 0);
        foreach (var (index, key) in keys.Index())
        {
            midi.Play(0, new(index * secondsPerKey, index * secondsPerKey + 0.8, key, (int)player.Touch));
        }

        var trials = Render(midi, keys.Length * secondsPerKey).Frames.Chunk(secondsPerKey * Sound.Rate).Take(keys.Length);
        var levels = trials.Select(trial => Loudness.Highest(new(trial))).ToArray();
        return keys.Zip(levels, (key, level) => (key, Math.Min(DrumChannel - 1, (int)((level - levels.Min()) / ChannelStep))))
            .ToDictionary();
    }

    private static Sound Render(MidiFile midi, double seconds)
    {
        // Without its bank FluidSynth would render silence and report success.
        if (!File.Exists(SoundFont))
        {
            throw new FileNotFoundException($"The instrument bank {SoundFont} is missing");
        }

        return Sound.FromBytes(Command.Convert(
            midi.ToBytes(seconds),
            "fluidsynth",
            ["-niq", "--reverb=0", "--chorus=0", "--gain=1", "-o", "synth.dynamic-sample-loading=1", "-o", "synth.lock-memory=0",
             "-r", $"{Sound.Rate}", "-T", "raw", "-O", "float", "-F", "out", SoundFont, "in"]));
    }
}
