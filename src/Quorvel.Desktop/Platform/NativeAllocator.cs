using System.Runtime.InteropServices;

namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>
/// Settings of the C library's allocator, which the graphics driver, the pictures and the sound draw on. Left to
/// itself, glibc raises the size from which a block gets pages of its own each time such a block is freed, and gives
/// each thread that allocates a heap of its own. Then the large pixel buffers of pictures, freed once uploaded, stay
/// behind in heaps that never shrink. With a fixed threshold they go back to the system as they are freed. Freed small
/// blocks in the middle of a heap go back only when asked for, which is done now and then on a thread of the pool.
/// </summary>
public static partial class NativeAllocator
{
    private const int ThresholdOption = -3;
    private const int HeapsOption = -8;
    private const int Threshold = 128 * 1024;
    private const int Heaps = 2;
    private static readonly TimeSpan TrimPeriod = TimeSpan.FromSeconds(10);
    private static Timer? _trimmer;

    /// <summary>Sets the allocator up, where it is glibc's. Call it first, before the heavy allocations begin.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = mallopt(ThresholdOption, Threshold);
            _ = mallopt(HeapsOption, Heaps);
            // Once here, where a C library without it is caught, and from then on by the timer.
            _ = malloc_trim(0);
            _trimmer ??= new Timer(_ => malloc_trim(0), null, TrimPeriod, TrimPeriod);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
