using System.Numerics;
using Quorvel.Composer.Measuring;
using Quorvel.Composer.Notation;

namespace Quorvel.Composer.Synthesis;

/// <summary>Performs a score and mixes it into a loop.</summary>
internal static class Band
{
    private const double TailSeconds = 8;

    // Low enough that the sum of all players passes through SoX's integer samples unclipped.
    private const double PlayerLoudness = -30;

    public static Sound Perform(Score score)
    {
        var seconds = score.Seconds(score.Beats);
        var (mix, send) = (Sound.Silence(seconds + TailSeconds), Sound.Silence(seconds + TailSeconds));
        foreach (var (index, player) in score.Players.Index())
        {
            var take = FluidSynth.Play(player, Keystrokes(score, player, new Random(index)), mix.Seconds);

            // The bank's instruments differ widely in loudness, so each is measured before it gets its level.
            var gain = Sound.Gain(PlayerLoudness + player.Level - Loudness.Integrated(take));
            for (var echo = 0; echo <= (player.Echo > 0 ? 3 : 0); echo++)
            {
                var place = Sound.Pan(echo == 0 ? player.Pan : echo % 2 * 1.4 - 0.7) * gain * Sound.Gain(-12 * echo);
                var delay = echo * player.Echo * 60 / score.Tempo;
                mix.Add(take, place, delay);
                send.Add(take, place * (float)player.Reverb, delay);
            }
        }

        mix.Add(Sox.Reverberation(send, score.Room), Vector2.One);
        return mix.FadedOut(1).Looped(seconds);
    }

    /// <summary>Plays as a person would: leaning on the beat, swelling in mid-phrase, never quite even.</summary>
    private static List<Keystroke> Keystrokes(Score score, Player player, Random random)
    {
        var strokes = (
            from chord in player.Notes.GroupBy(note => note.Start)
            let lateness = random.NextDouble() * 0.012
            from entry in chord.Index()
            let note = entry.Item
            let stress = note.Start % score.BeatsPerBar == 0 ? 1.05 : note.Start % 1 == 0 ? 1 : 0.94
            let swell = 0.95 + 0.1 * Math.Sin(Math.PI * (note.Start / (4 * score.BeatsPerBar) % 1))
            let velocity = player.Touch * note.Force * stress * swell * (0.96 + 0.08 * random.NextDouble())
            let down = score.Seconds(note.Start) + lateness + entry.Index * player.Strum
            select new Keystroke(down, score.Seconds(note.End) + 0.02, note.Key, (int)Math.Min(velocity, 127))).ToList();

        // A key comes up before it goes down again, or its release would cut the new note short.
        return strokes.ConvertAll(stroke => stroke with
        {
            Up = strokes
                .Where(next => next.Key == stroke.Key && next.Down > stroke.Down)
                .Aggregate(stroke.Up, (up, next) => Math.Min(up, next.Down - 0.004)),
        });
    }
}
