using System.Diagnostics;

namespace Nimbrasoft.Quorvel.Benchmarks;

/// <summary>
/// Where the measured game keeps its records: in memory where the system has such a folder. A frame that saves waits
/// until the disk has the file, which on a virtual machine's disk can take a quarter of a second; that wait is the
/// disk's, not the game's work, and it is reported apart.
/// </summary>
internal static class DataFolders
{
    private const string Memory = "/dev/shm";
    private const int Saves = 20;

    public static DirectoryInfo Create(string prefix) => Directory.Exists(Memory)
        ? Directory.CreateDirectory(Path.Combine(Memory, prefix + Path.GetRandomFileName()))
        : Directory.CreateTempSubdirectory(prefix);

    /// <summary>The slowest of some saves of a small record to the system's folder for temporary files, which is on its disk.</summary>
    /// <returns>Milliseconds.</returns>
    public static double SlowestSaveToDisk()
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-disk-");
        try
        {
            var (record, slowest) = (new byte[4096], 0.0);
            for (var save = 0; save < Saves; save++)
            {
                var clock = Stopwatch.StartNew();
                using (var file = File.Create(Path.Combine(folder.FullName, "record.tmp")))
                {
                    file.Write(record);
                    file.Flush(flushToDisk: true);
                }

                File.Move(Path.Combine(folder.FullName, "record.tmp"), Path.Combine(folder.FullName, "record"), overwrite: true);
                slowest = Math.Max(slowest, clock.Elapsed.TotalMilliseconds);
            }

            return slowest;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
