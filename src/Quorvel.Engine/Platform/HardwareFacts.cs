/*
 * Carries machine facts as a flat record set through initializers; no property is required, so a
 * source can leave out what it cannot find.
 */
namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>What the machine tells about itself. What it does not tell is empty or zero.</summary>
public sealed record HardwareFacts
{
    public string Model { get; init; } = "";

    public string Name { get; init; } = "";

    public string OperatingSystem { get; init; } = "";

    public string OperatingSystemFamily { get; init; } = "";

    public string ProcessorType { get; init; } = "";

    public int ProcessorCount { get; init; }

    public int ProcessorMegahertz { get; init; }

    public int MemoryMegabytes { get; init; }

    public string GraphicsApi { get; init; } = "";

    public string GraphicsName { get; init; } = "";

    public string GraphicsVendor { get; init; } = "";

    public string GraphicsVersion { get; init; } = "";

    public int MaxTextureSize { get; init; }

    /// <summary>
    /// False is also the default, so a machine without sound and one that did not tell look the
    /// same.
    /// </summary>
    public bool HasAudio { get; init; }
}
