using System.Globalization;

namespace Nimbrasoft.Quorvel.Engine.Testing;

public sealed class TestDevice : IDevice
{
    public string UniqueIdentifier { get; set; } = Guid.NewGuid().ToString();

    public string AppVersion { get; set; } = "1.0.0";

    public CultureInfo Locale { get; set; } = new("en-GB");

    public bool IsNetworkReachable { get; set; } = true;

    public HardwareFacts Hardware { get; set; } = new() { Model = "Test machine", ProcessorCount = 4, MemoryMegabytes = 8192 };

    /// <summary>Where set, reading <see cref="Display"/> raises it, as a display that went away might.</summary>
    public Exception? DisplayFailure { get; set; }

    public DisplayFacts Display
    {
        get => DisplayFailure is { } failure ? throw failure : field;
        set;
    } = new((1920, 1080), [(1920, 1080)], Dpi: 96, new Box(0, 0, 1920, 1080));
}
