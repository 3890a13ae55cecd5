/*
 * Gathers what the game is told about the machine from .NET, the environment, Linux's system files
 * and the game window. Hardware is worked out at the first request and kept, and the locale is
 * fixed at construction, while network and display are asked afresh each time. LinuxFact answers
 * null where a file or line is missing, and Hardware then falls back.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Nimbrasoft.Quorvel.Desktop.Windowing;
using static SDL.SDL3;

namespace Nimbrasoft.Quorvel.Desktop.Platform;

/// <summary>This machine. Only facts that stay the same are told, since the game reports every change.</summary>
internal sealed class DesktopDevice(string identifier, HostSettings settings, GameWindow window, bool hasAudio) : IDevice
{
    public static string Version => typeof(DesktopDevice).Assembly.GetName().Version!.ToString(fieldCount: 3);

    public string UniqueIdentifier => identifier;

    public string AppVersion => Version;

    /// <summary>
    /// The invariant culture has an empty name, and English stands in for it.
    /// </summary>
    public CultureInfo Locale { get; } = CultureInfo.CurrentUICulture is { Name.Length: > 0 } culture ? culture : new("en");

    /// <summary>
    /// A backend on this machine can be reached without any network.
    /// </summary>
    public bool IsNetworkReachable =>
        (settings.BackendUrl is { } backend && new Uri(backend).IsLoopback) || NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// The window supplies the graphics facts, and the rest is written over them. The clock file is
    /// read as kilohertz: 3600000 becomes 3600, and an absent file gives 0.
    /// </summary>
    public HardwareFacts Hardware => field ??= window.DescribeGraphics() with
    {
        Model = LinuxFact("/sys/devices/virtual/dmi/id/product_name") ?? "PC",
        Name = Environment.MachineName,
        OperatingSystem = RuntimeInformation.OSDescription,
        OperatingSystemFamily = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "MacOSX" : "Linux",
        ProcessorType = LinuxFact("/proc/cpuinfo", "model name")
            ?? Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER")
            ?? RuntimeInformation.OSArchitecture.ToString(),
        ProcessorCount = Environment.ProcessorCount,
        ProcessorMegahertz =
            int.TryParse(LinuxFact("/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq"), out var kilohertz) ? kilohertz / 1000 : 0,
        MemoryMegabytes = SDL_GetSystemRAM(),
        HasAudio = hasAudio,
    };

    public DisplayFacts Display => window.DescribeDisplay();

    private static string? LinuxFact(string path, string label = "")
    {
        try
        {
            var lines = File.Exists(path) ? File.ReadLines(path) : [];
            // An empty label takes the first line; with "model name", the line "model name : X"
            // gives "X". The lines are read lazily, so a failure while reading still falls within
            // the try.
            return lines.FirstOrDefault(line => line.StartsWith(label, StringComparison.Ordinal))?[label.Length..].Trim(' ', '\t', ':');
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
