using Newtonsoft.Json;

namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The player as the device and the backend exchange it.</summary>
public sealed class Player : PlayerState
{
    /// <summary>In a request the change in flight; in an answer the change that the backend applied last.</summary>
    [JsonProperty(Order = 1)]
    public PlayerChange? Change { get; set; }

    public Player Clone()
    {
        var copy = CopyAs<Player>();
        copy.Change = Change?.Clone();
        return copy;
    }
}
