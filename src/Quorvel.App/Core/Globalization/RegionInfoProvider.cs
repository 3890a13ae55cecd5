/*
 * Works out the device's country on the first read of RegionInfo and keeps the answer.
 * CreateRegionInfo takes the two-letter code from the device's locale and looks it up again
 * through .NET, then falls back to the device's own result, and last to the runtime's current
 * region. LookUp and Fail turn a failed lookup into a logged error and null, which moves the chain
 * on.
 */
using CultureInfo = System.Globalization.CultureInfo;
using SystemRegionInfo = System.Globalization.RegionInfo;

namespace Nimbrasoft.Quorvel.App.Core.Globalization;

/// <summary>Finds the device's country: from its locale where that names one, else the runtime's own.</summary>
public sealed class RegionInfoProvider
{
    private readonly Lazy<RegionInfo> _regionInfo = new(CreateRegionInfo);

    public RegionInfo RegionInfo => _regionInfo.Value;

    public static RegionInfo CreateRegionInfo()
    {
        var fromDevice = CreateAndroidRegionInfo();
        // For de-AT the code AT is looked up again, which adds the GeoId and the English name. For
        // a plain de there is no code, so an error is logged and the system's region is used.
        return CreateNetRegionInfo(fromDevice?.IsoAlpha2Code) ?? fromDevice ?? CreateSystemRegionInfo();
    }

    /// <summary>The country as the device's locale names it.</summary>
    public static RegionInfo? CreateAndroidRegionInfo()
    {
        var locale = World.Current.Platform.Device.Locale;
        // A neutral culture such as de names a language without a country, and the invariant
        // culture names neither.
        return locale.IsNeutralCulture || locale.Equals(CultureInfo.InvariantCulture)
            ? null
            : LookUp(locale.Name, nameof(CreateAndroidRegionInfo), region => new RegionInfo
            {
                Name = region.DisplayName,
                IsoAlpha2Code = region.TwoLetterISORegionName,
                IsoAlpha3Code = region.ThreeLetterISORegionName,
            });
    }

    public static RegionInfo? CreateNetRegionInfo(string? name) => string.IsNullOrEmpty(name)
        ? Fail(nameof(CreateNetRegionInfo), "The locale names no country.")
        : LookUp(name, nameof(CreateNetRegionInfo), ConvertToSharedRegionInfo);

    /// <summary>
    /// The last resort, so it never gives null.
    /// </summary>
    public static RegionInfo CreateSystemRegionInfo() => ConvertToSharedRegionInfo(SystemRegionInfo.CurrentRegion);

    public static RegionInfo ConvertToSharedRegionInfo(SystemRegionInfo systemRegionInfo) => new()
    {
        Name = systemRegionInfo.EnglishName,
        GeoId = systemRegionInfo.GeoId,
        IsoAlpha2Code = systemRegionInfo.TwoLetterISORegionName,
        IsoAlpha3Code = systemRegionInfo.ThreeLetterISORegionName,
    };

    private static RegionInfo? LookUp(string name, string step, Func<SystemRegionInfo, RegionInfo> convert)
    {
        try
        {
            return convert(new SystemRegionInfo(name));
        }
        catch (ArgumentException error)
        {
            // RegionInfo throws ArgumentException for a name it does not know, which here means
            // only that the next source is tried.
            return Fail(step, error.Message);
        }
    }

    private static RegionInfo? Fail(string step, string message)
    {
        Debug.LogError($"[{nameof(RegionInfoProvider)}][{step}] {message}");
        return null;
    }
}
