namespace Nimbrasoft.Quorvel.App.Core.MobileNotifications;

/// <summary>A notification to schedule. Only its title, text, large icon and delay have an effect.</summary>
public sealed class MobileNotification
{
    public int Id { get; set; }

    public string LargeIcon { get; set; } = "";

    public TimeSpan? RepeatInterval { get; set; }

    /// <summary>The delay from the moment of scheduling.</summary>
    public TimeSpan FireTime { get; set; }

    public string? SmallIcon { get; set; }

    public string Text { get; set; } = "";

    public string Title { get; set; } = "";

    public string? SortKey { get; set; }

    public string? IntentData { get; set; }

    public bool Repeats { get; set; }
}
