namespace Quorvel.Composer.Synthesis;

/// <summary>How a struck thing sounds: the seconds that it rings, and its modes as multiples of the lowest.</summary>
internal sealed record Material(double Ring, params (double Ratio, double Gain)[] Modes)
{
    public static readonly Material Wood = new(0.55, (1, 1), (4, 0.22), (9.2, 0.04));
    public static readonly Material Chime = new(1.5, (1, 1), (2, 0.12), (3, 0.08), (5.4, 0.03));
    public static readonly Material Coin = new(0.26, (1, 1), (1.012, 0.4), (1.73, 0.5), (2.33, 0.3), (3.91, 0.1));
    public static readonly Material Clay = new(0.11, (1, 1), (1.58, 0.7), (2.41, 0.5), (3.3, 0.25));
}
