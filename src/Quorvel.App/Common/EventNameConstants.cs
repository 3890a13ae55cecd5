namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>The topics of the app's life cycle and of the lives clock.</summary>
public static class EventNameConstants
{
    public const string LivesReplenishedEvent = "LivesReplenished";
    public const string AppLifetimeEventCategory = "AppLifetime";
    public const string AppPausedEvent = "AppLifetime/Paused";
    public const string AppResumedEvent = "AppLifetime/Resumed";
    public const string AppGotFocusEvent = "AppLifetime/GotFocus";
    public const string AppLostFocusEvent = "AppLifetime/LostFocus";
    public const string PurchaseTransactionCompletedEvent = "PaymentTransactionComplete";
}
