using System.Runtime.InteropServices;

namespace Nimbrasoft.Quorvel.Benchmarks;

/// <summary>
/// The processor time of the calling thread. Unlike the wall clock, it does not count the time that a busy machine
/// keeps the thread waiting for a processor.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static bool IsAvailable { get; } = OperatingSystem.IsLinux();

    public static double Milliseconds
    {
        get
        {
            if (!IsAvailable || clock_gettime(ThreadCpuTime, out var time) != 0)
            {
                return 0;
            }

            return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
        }
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
