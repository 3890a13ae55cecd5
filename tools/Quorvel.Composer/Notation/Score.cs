namespace Quorvel.Composer.Notation;

/// <summary>A piece of music, which ends where it begins again.</summary>
internal sealed class Score
{
    public string Title { get; set; } = "";

    /// <summary>The pitch classes of its key.</summary>
    public int[] Scale { get; set; } = [];

    /// <summary>Beats a minute.</summary>
    public double Tempo { get; set; } = 90;

    public int BeatsPerBar { get; set; } = 4;

    /// <summary>Where in the beat its second half falls: 0.5 is straight.</summary>
    public double Swing { get; set; } = 0.5;

    /// <summary>The length of the reverberation, from 0 to 100.</summary>
    public int Room { get; set; } = 60;

    public List<Player> Players { get; } = [];

    public List<Harmony> Harmonies { get; } = [];

    public double Beats => Harmonies is [.., var last] ? last.End : 0;

    public Harmony HarmonyAt(double beat) => Harmonies.FindLast(harmony => harmony.Start <= beat)!;

    public double Seconds(double beat)
    {
        var within = beat % 1;
        var swung = within < 0.5 ? 2 * within * Swing : 1 - 2 * (1 - within) * (1 - Swing);
        return (beat - within + swung) * 60 / Tempo;
    }
}
