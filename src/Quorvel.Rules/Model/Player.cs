using Newtonsoft.Json;
using Nimbrasoft.Quorvel.App.Shared;

namespace Nimbrasoft.Quorvel.App.Model;

/// <summary>The player as the device keeps it, with the changes that the backend has not confirmed yet.</summary>
public sealed class Player : PlayerState
{
    /// <summary>The change in flight.</summary>
    [JsonProperty(Order = 1)]
    public PlayerChange? SentChange { get; set; }

    /// <summary>The change being gathered.</summary>
    [JsonProperty(Order = 2)]
    public PlayerChange? PendingChange { get; set; }

    [JsonIgnore]
    public bool HasLives => Lives > 0;

    public Player Clone()
    {
        var copy = CopyAs<Player>();
        copy.SentChange = SentChange?.Clone();
        copy.PendingChange = PendingChange?.Clone();
        return copy;
    }
}
