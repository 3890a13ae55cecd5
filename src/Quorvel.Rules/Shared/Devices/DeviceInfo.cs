namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>Describes the device. It is posted only when it differs, by value, from the stored description.</summary>
public sealed record DeviceInfo
{
    public string? DeviceId { get; set; }
    public SignInId? SignInId { get; set; }
    public string? Language { get; set; }
    public RegionInfo? RegionInfo { get; set; }
    public SystemInfo? SystemInfo { get; set; }
    public Screen? Screen { get; set; }

    public override int GetHashCode() =>
        FieldValues.Hash(1633557141, [DeviceId, SignInId, Language, RegionInfo, SystemInfo, Screen]);
}
