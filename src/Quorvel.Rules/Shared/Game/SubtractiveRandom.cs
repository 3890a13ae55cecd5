namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>
/// Knuth's subtractive generator. Saved games and replay records rely on its sequence bit for bit, which
/// <see cref="Random"/> does not promise from one runtime version to the next.
/// </summary>
public class SubtractiveRandom
{
    private const int MBIG = int.MaxValue;
    private const int MSEED = 161803398;
    private const int TableSize = 55;

    // The state is in entries 1 to 55.
    private readonly int[] _seedArray = new int[TableSize + 1];
    private int _inext;
    private int _inextp = 21;

    public SubtractiveRandom(int seed)
    {
        var mj = MSEED - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        var mk = 1;
        _seedArray[TableSize] = mj;
        for (var i = 1; i < TableSize; i++)
        {
            _seedArray[21 * i % TableSize] = mk;
            (mj, mk) = (mk, Subtract(mj, mk));
        }

        for (var round = 0; round < 4; round++)
        {
            for (var i = 1; i <= TableSize; i++)
            {
                _seedArray[i] = Subtract(_seedArray[i], _seedArray[1 + (i + 30) % TableSize]);
            }
        }
    }

    public virtual int Next() => InternalSample();

    /// <summary>From <paramref name="minValue"/> up to, but without, <paramref name="maxValue"/>.</summary>
    public virtual int Next(int minValue, int maxValue)
    {
        if (minValue > maxValue)
        {
            throw new ArgumentOutOfRangeException(
                nameof(minValue), $"'{nameof(minValue)}' cannot be greater than '{nameof(maxValue)}'.");
        }

        var range = (long)maxValue - minValue;
        var sample = range > int.MaxValue ? GetSampleForLargeRange() : Sample();
        return (int)((long)(sample * range) + minValue);
    }

    public virtual int Next(int maxValue) => maxValue >= 0
        ? (int)(Sample() * maxValue)
        : throw new ArgumentOutOfRangeException(nameof(maxValue), $"'{nameof(maxValue)}' must be greater than zero.");

    public virtual double NextDouble() => Sample();

    public virtual void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (byte)InternalSample();
        }
    }

    protected virtual double Sample() => InternalSample() * (1.0 / MBIG);

    private static int Subtract(int left, int right) => left - right < 0 ? left - right + MBIG : left - right;

    private int InternalSample()
    {
        _inext = _inext % TableSize + 1;
        _inextp = _inextp % TableSize + 1;
        return _seedArray[_inext] = Math.Min(Subtract(_seedArray[_inext], _seedArray[_inextp]), MBIG - 1);
    }

    // One step has only 31 bits, so a second one gives it a sign.
    private double GetSampleForLargeRange()
    {
        var magnitude = InternalSample();
        var signed = InternalSample() % 2 == 0 ? -magnitude : magnitude;
        return (signed + (MBIG - 1.0)) / (2.0 * MBIG - 1);
    }
}
