namespace Quorvel.Composer.Notation;

/// <summary>One instrument of a score: its sound, its place in the mix, and the notes it plays.</summary>
internal sealed record Player(string Name)
{
    public const int DrumBank = 128;

    public int Bank { get; init; }

    public int Program { get; init; }

    /// <summary>Its loudness while it plays, in decibels relative to the other players.</summary>
    public double Level { get; init; }

    /// <summary>From -1, left, to 1, right.</summary>
    public double Pan { get; init; }

    public double Reverb { get; init; } = 0.5;

    /// <summary>The beats between its echoes; 0 for none.</summary>
    public double Echo { get; init; }

    /// <summary>The seconds between the notes of a chord.</summary>
    public double Strum { get; init; }

    /// <summary>The MIDI velocity of an ordinary note, which sets the tone rather than the loudness.</summary>
    public double Touch { get; init; } = 68;

    /// <summary>Whether its notes sound on until the chord changes, as with a piano's pedal.</summary>
    public bool Rings { get; init; }

    /// <summary>Whether it is blown or bowed, so that a note grows and tapers.</summary>
    public bool Swells { get; init; }

    public bool IsDrums => Bank == DrumBank;

    public List<Note> Notes { get; } = [];
}
