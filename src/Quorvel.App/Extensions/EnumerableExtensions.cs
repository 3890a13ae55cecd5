namespace Nimbrasoft.Quorvel.App.Extensions;

public static class EnumerableExtensions
{
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source) => source.Shuffle(new Random());

    /// <summary>The elements in a random order, drawn one by one as they are asked for.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source, Random rng)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(rng);
        return Draw();

        IEnumerable<T> Draw()
        {
            var items = source.ToList();
            for (var i = 0; i < items.Count; i++)
            {
                var drawn = rng.Next(i, items.Count);
                yield return items[drawn];
                items[drawn] = items[i];
            }
        }
    }
}
