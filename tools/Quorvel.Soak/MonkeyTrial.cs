using System.Collections.Concurrent;

namespace Nimbrasoft.Quorvel.Soak;

/// <summary>Shares a number of frames out among monkeys with consecutive seeds.</summary>
internal static class MonkeyTrial
{
    private const int FramesPerMonkey = 40_000;

    public static int Run(long frames, int firstSeed)
    {
        var visits = new ConcurrentDictionary<string, int>();
        var (played, failures) = (0L, 0);
        var seeds = Enumerable.Range(firstSeed, (int)Math.Ceiling((double)frames / FramesPerMonkey));
        Parallel.ForEach(seeds, new ParallelOptions { MaxDegreeOfParallelism = (Environment.ProcessorCount + 1) / 2 }, seed =>
        {
            using var monkey = new Monkey(seed);
            try
            {
                monkey.Run(FramesPerMonkey);
            }
            catch (InvalidOperationException failure)
            {
                Interlocked.Increment(ref failures);
                Console.WriteLine($"{failure.Message}\n=> {failure.InnerException}\n");
            }

            Interlocked.Add(ref played, monkey.Frames);
            foreach (var (view, steps) in monkey.Visits)
            {
                visits.AddOrUpdate(view, steps, (_, sum) => sum + steps);
            }
        });

        Console.WriteLine(string.Join(", ", visits.OrderByDescending(view => view.Value).Select(view => $"{view.Key} {view.Value}")));
        Console.WriteLine($"{played:N0} frames, {visits.Values.Sum():N0} steps, {visits.Count} views, {failures} failures");
        return failures == 0 ? 0 : 1;
    }
}
