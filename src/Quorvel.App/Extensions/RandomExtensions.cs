namespace Nimbrasoft.Quorvel.App.Extensions;

public static class RandomExtensions
{
    /// <summary>A number from 0 to below <paramref name="maxValue"/> other than the given one, where there is another.</summary>
    public static int NextExcept(this Random random, int maxValue, int exceptValue) => maxValue switch
    {
        1 => 0,
        2 => exceptValue == 0 ? 1 : 0,
        _ => random.Next(maxValue - 1) is var drawn && drawn >= exceptValue ? drawn + 1 : drawn,
    };
}
