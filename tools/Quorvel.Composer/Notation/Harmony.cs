namespace Quorvel.Composer.Notation;

/// <summary>A chord from one beat of the score to another, with the four keys on which the accompaniment plays it.</summary>
internal sealed record Harmony(double Start, double End, Chord Chord, int[] Voices)
{
    private const int LowestBass = 33;

    /// <summary>The keys that an accompaniment figure stands for here: a voice, the whole chord, or a bass note.</summary>
    public int[] Keys(string figure) => figure switch
    {
        "1" or "2" or "3" or "4" => [Voices[figure[0] - '1']],
        "x" => Voices,
        "r" => [Bass],
        "f" => [Pitch.AtOrAbove(Bass, Chord.Tones[2])],
        [.., '\''] => [.. Keys(figure[..^1]).Select(key => key + 12)],
        _ => throw new FormatException($"'{figure}' is not a note, a figure or a drum"),
    };

    private int Bass => Pitch.AtOrAbove(LowestBass, Chord.Bass);
}
