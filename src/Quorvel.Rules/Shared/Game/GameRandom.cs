namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>A seeded generator that counts its steps: <c>new GameRandom(Seed, Count)</c> goes on where it stands.</summary>
public sealed class GameRandom
{
    private readonly SubtractiveRandom _subtractiveRandom;

    public GameRandom(int seed, int skip = 0)
    {
        Seed = seed;
        Count = skip;
        _subtractiveRandom = new SubtractiveRandom(seed);
        for (var i = 0; i < skip; i++)
        {
            _subtractiveRandom.Next();
        }
    }

    public int Seed { get; }
    public int Count { get; private set; }

    public int Next() => Counted(_subtractiveRandom.Next());

    public int Next(int minValue, int maxValue) =>
        Counted(_subtractiveRandom.Next(minValue, maxValue), steps: (long)maxValue - minValue > int.MaxValue ? 2 : 1);

    public int Next(int maxValue) => Counted(_subtractiveRandom.Next(maxValue));

    public double NextDouble() => Counted(_subtractiveRandom.NextDouble());

    public void NextBytes(byte[] buffer)
    {
        _subtractiveRandom.NextBytes(buffer);
        Count += buffer.Length;
    }

    // Takes the finished draw, so that a refused call counts nothing.
    private T Counted<T>(T draw, int steps = 1)
    {
        Count += steps;
        return draw;
    }
}
