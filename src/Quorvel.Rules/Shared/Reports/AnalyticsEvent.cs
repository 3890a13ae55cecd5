namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>One usage event or error report.</summary>
public sealed class AnalyticsEvent
{
    public string? DeviceId { get; set; }
    public SignInId? SignInId { get; set; }
    public string? Type { get; set; }
    public DateTime Created { get; set; }

    /// <summary>The latest attempt to post the record.</summary>
    public DateTime? Sent { get; set; }

    public DateTime? Received { get; set; }
    public Dictionary<string, object?>? Params { get; set; }
}
