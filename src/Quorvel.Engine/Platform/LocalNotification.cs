namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>A notification to show at a given time. An icon is the name of a picture in "art/app".</summary>
public sealed record LocalNotification(
    string ChannelId, string Title, string Text, DateTimeOffset DueTime, string SmallIcon, string LargeIcon, string Group);
