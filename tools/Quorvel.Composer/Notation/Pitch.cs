namespace Quorvel.Composer.Notation;

/// <summary>Note names and MIDI key numbers; C4 is 60.</summary>
internal static class Pitch
{
    private static readonly string[] Names = ["C", "C#", "D", "Eb", "E", "F", "F#", "G", "Ab", "A", "Bb", "B"];

    /// <summary>The semitones above C of a name without an octave, such as "F#".</summary>
    public static int Class(string name) => name switch
    {
        [>= 'A' and <= 'G'] => Array.IndexOf(Names, name),
        [_, '#'] => Class(name[..1]) + 1,
        [_, 'b'] => Class(name[..1]) - 1,
        _ => throw new FormatException($"'{name}' is not a note"),
    };

    public static int Parse(string name) => Class(name[..^1]) + 12 * (int.Parse(name[^1..]) + 1);

    public static string Name(int key) => $"{Names[key % 12]}{key / 12 - 1}";

    public static double Hertz(string name) => 440 * Math.Pow(2, (Parse(name) - 69) / 12.0);

    /// <summary>The lowest key of a pitch class that is not below <paramref name="floor"/>.</summary>
    public static int AtOrAbove(int floor, int pitchClass) => floor + ((pitchClass - floor) % 12 + 12) % 12;

    /// <summary>Whether two keys are a minor second or a minor ninth apart, the intervals that sound like a mistake.</summary>
    public static bool Clash(int first, int second) => Math.Abs(first - second) is 1 or 13;
}
