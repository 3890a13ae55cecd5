namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>A kind of notification. Importance runs from 0 (none) to 4 (high).</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
