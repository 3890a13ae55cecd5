/*
 * Cuts a frame budget into shares, plays them in parallel with one monkey each, and merges the
 * results. A share and its seed depend only on the index, and each run writes only its own slot,
 * so thread timing changes neither the totals nor the digest.
 */
using System.Security.Cryptography;
using System.Text;

namespace Nimbrasoft.Quorvel.Soak;

/// <summary>Shares a number of frames out among monkeys with consecutive seeds.</summary>
internal static class MonkeyTrial
{
    private const int FramesPerMonkey = 40_000;

    /// <summary>Ends with one line that two runs of the same frames and seed print alike, digest and all.</summary>
    public static int Run(long frames, int firstSeed)
    {
        // Needs at least one frame, since the last share takes the remainder: 100,000 frames
        // become 40,000, 40,000 and 20,000.
        var shares = new long[(int)Math.Ceiling((double)frames / FramesPerMonkey)];
        Array.Fill(shares, FramesPerMonkey);
        shares[^1] = frames - ((shares.Length - 1L) * FramesPerMonkey);
        var runs = new (long Frames, Dictionary<string, int> Visits, string Digest, bool Failed)[shares.Length];
        Parallel.For(0, shares.Length, new ParallelOptions { MaxDegreeOfParallelism = (Environment.ProcessorCount + 1) / 2 }, index =>
        {
            using var monkey = new Monkey(firstSeed + index);
            var failed = false;
            try
            {
                monkey.Run(shares[index]);
            }
            catch (InvalidOperationException failure)
            {
                failed = true;
                Console.WriteLine($"{failure.Message}\n=> {failure.InnerException}\n");
            }

            // Reached after a caught failure too, so the frames and visits up to that point still
            // count.
            runs[index] = (monkey.Frames, monkey.Visits, monkey.Digest, failed);
        });

        // Views with equal steps are ordered by name, which keeps the printed list the same from
        // run to run.
        var visits = runs.SelectMany(run => run.Visits).GroupBy(visit => visit.Key, visit => visit.Value)
            .Select(view => (Name: view.Key, Steps: view.Sum())).OrderByDescending(view => view.Steps).ThenBy(view => view.Name, StringComparer.Ordinal)
            .ToList();
        // Joined in seed order, not in the order of finishing.
        var digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', runs.Select(run => run.Digest)))));
        Console.WriteLine(string.Join(", ", visits.Select(view => $"{view.Name} {view.Steps}")));
        Console.WriteLine(
            $"seeds {firstSeed}-{firstSeed + runs.Length - 1}: {runs.Sum(run => run.Frames):N0} frames, {visits.Sum(view => view.Steps):N0} steps, " +
            $"{visits.Count} views, {runs.Count(run => run.Failed)} failures, digest {digest}");
        return runs.Any(run => run.Failed) ? 1 : 0;
    }
}
