/*
 * Yields a message for each pitched note that is in neither the key nor the chord, and for each
 * pair that clashes too long. The score's harmonies must be filled in first, since a note is
 * checked against the chord at its start.
 */
namespace Quorvel.Composer.Notation;

/// <summary>Finds the wrong notes of a score. Quick passing notes may do as they like within the key.</summary>
internal static class Proofreader
{
    private const double PassingSeconds = 0.6;

    public static IEnumerable<string> Faults(Score score)
    {
        var notes = (
            from player in score.Players
            where !player.IsDrums
            from note in player.Notes
            orderby note.Start
            select (Note: note, Label: $"{player.Name} {Pitch.Name(note.Key)}")).ToList();

        foreach (var (index, (note, label)) in notes.Index())
        {
            var place = $"bar {(int)(note.Start / score.BeatsPerBar) + 1}: {label}";
            var chord = score.HarmonyAt(note.Start).Chord;
            if (!score.Scale.Union(chord.Tones).Append(chord.Bass).Contains(note.Key % 12))
            {
                yield return $"{place} is neither in the key nor in the chord";
            }

            // The sorting by start lets this scan stop at the first note that begins when this one
            // has ended, and makes the later note's start the beginning of the overlap.
            foreach (var later in notes.Skip(index + 1).TakeWhile(later => later.Note.Start < note.End))
            {
                // Measured in seconds, so tempo counts: at 90 beats a minute a shared beat lasts
                // 0.67 s and is judged, while a straight half beat lasts 0.33 s and passes.
                var together = score.Seconds(Math.Min(note.End, later.Note.End)) - score.Seconds(later.Note.Start);
                if (together > PassingSeconds && Pitch.Clash(note.Key, later.Note.Key))
                {
                    yield return $"{place} clashes with {later.Label}";
                }
            }
        }
    }
}
