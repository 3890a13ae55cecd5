namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>An answer of the <see cref="IFacebookSdk"/>.</summary>
public sealed class FacebookResult
{
    public string? Error { get; init; }

    public bool Cancelled { get; init; }

    /// <summary>The answer as it came. That of a log-in is a credential.</summary>
    public string RawResult { get; init; } = "";

    /// <summary>The answer's fields. A nested object is a dictionary of the same kind.</summary>
    public IReadOnlyDictionary<string, object?> Values { get; init; } = new Dictionary<string, object?>();

    public bool HasFailed => Cancelled || !string.IsNullOrEmpty(Error);
}
