/*
 * Builds a DeviceInfo step by step from the platform's device, the player's preferences and the
 * current language and region. Each Add method copies the description with one more part filled
 * in, and Keep stores that copy and returns the builder for chaining. The steps fill different
 * parts, so their order is free, and a part whose step is left out keeps its default.
 * DeviceInfoService compares the result with the stored description and posts it when they differ,
 * so a fact that varied between starts would cause a post each time.
 */
using Nimbrasoft.Quorvel.App.Core.Globalization;

namespace Nimbrasoft.Quorvel.App.Services;

public sealed partial class DeviceInfoService
{
    /// <summary>Gathers the device's facts. What a desktop does not tell stays zero or false.</summary>
    public sealed class DeviceInfoBuilder(PlayerPreferences playerPreferences)
    {
        private readonly IDevice _device = World.Current.Platform.Device;
        private readonly RegionInfoProvider _regionInfoProvider = new();
        private DeviceInfo _deviceInfo = new();

        /// <summary>
        /// Read from the preferences at each call; null when no account is signed in.
        /// </summary>
        public SignInId? SignInId => playerPreferences.SignInId;

        public DeviceInfoBuilder AddDeviceId() => Keep(_deviceInfo with { DeviceId = _device.UniqueIdentifier });

        public DeviceInfoBuilder AddSignInId() => Keep(_deviceInfo with { SignInId = SignInId });

        public DeviceInfoBuilder AddLanguage() => Keep(_deviceInfo with { Language = SystemLanguage.Name });

        public DeviceInfoBuilder AddRegionInfo() => Keep(_deviceInfo with { RegionInfo = _regionInfoProvider.RegionInfo });

        public DeviceInfoBuilder AddSystemInfo() => Keep(_deviceInfo with { SystemInfo = Describe(_device.Hardware) });

        public DeviceInfoBuilder AddScreen() => Keep(_deviceInfo with { Screen = Describe(_device.Display) });

        public DeviceInfo Build() => _deviceInfo;

        /// <summary>
        /// Frequency and memory go over unconverted, in megahertz and megabytes. The literal texts
        /// are the same on every device.
        /// </summary>
        private static SystemInfo Describe(HardwareFacts hardware) => new()
        {
            DeviceModel = hardware.Model,
            DeviceName = hardware.Name,
            DeviceType = "Desktop",
            OperatingSystem = hardware.OperatingSystem,
            OperatingSystemFamily = hardware.OperatingSystemFamily,
            ProcessorCount = hardware.ProcessorCount,
            ProcessorFrequency = hardware.ProcessorMegahertz,
            ProcessorType = hardware.ProcessorType,
            GraphicsDeviceName = hardware.GraphicsName,
            GraphicsDeviceType = hardware.GraphicsApi,
            GraphicsDeviceVendor = hardware.GraphicsVendor,
            GraphicsDeviceVersion = hardware.GraphicsVersion,
            MaxTextureSize = hardware.MaxTextureSize,
            NpotSupport = "Full",
            SupportsAudio = hardware.HasAudio,
            SystemMemorySize = hardware.MemoryMegabytes,
            UnsupportedIdentifier = "n/a",
            CopyTextureSupport = ["None"],
        };

        /// <summary>
        /// The cast drops the fraction of the dots per inch, so 96.9 becomes 96.
        /// </summary>
        private static Screen Describe(DisplayFacts display) => new()
        {
            CurrentResolution = Describe(display.Resolution),
            Dpi = (int)display.Dpi,
            Resolutions = [.. display.Resolutions.Select(Describe)],
            SafeArea = Describe(display.SafeArea),
        };

        private static Resolution Describe((int Width, int Height) size) => new() { Width = size.Width, Height = size.Height };

        /// <summary>
        /// Each number is cut towards zero by itself, not rounded: a width of 1919.6 becomes 1919.
        /// </summary>
        private static Rect Describe(Box box) =>
            new() { X = (int)box.X, Y = (int)box.Y, Width = (int)box.Width, Height = (int)box.Height };

        private DeviceInfoBuilder Keep(DeviceInfo deviceInfo)
        {
            _deviceInfo = deviceInfo;
            return this;
        }
    }
}
