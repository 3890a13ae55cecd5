namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>
/// One collection of the runtime's youngest objects while the first picture still waits for its pictures, which other
/// threads rasterise in native code that a collection does not stop. By then the start has made most of what it keeps
/// and the warm-up its garbage. Left to itself, the runtime collects them a few frames later, as the first screens
/// open, and copying the start's objects holds every thread for some tens of milliseconds.
/// </summary>
public static class StartCollection
{
    public static void Collect() => GC.Collect(0, GCCollectionMode.Forced, blocking: true);
}
