namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>A value that a new tile can have, and how likely it is.</summary>
public sealed class TileProbability
{
    public int Tile { get; set; }
    public float Probability { get; set; }

    public TileProbability Clone() => (TileProbability)MemberwiseClone();
}
