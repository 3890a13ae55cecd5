/*
 * Each Log method gives an event its type and named parameters and passes it to LogEvent, which
 * adds the device, the sign-in and the time of creation. The event then goes as a command through
 * the communication manager, on the channel that the constructor registers. The command stamps the
 * time of sending when its request is made. The application's start and pauses also go to a
 * separate analytics SDK, through static methods that need no instance and do not touch the
 * channel.
 */
using Nimbrasoft.Quorvel.App.Core.Networking;

namespace Nimbrasoft.Quorvel.App.Services.Analytics;

/// <summary>Turns what happens in the game into events for the backend. They wait on disk while it is out of reach.</summary>
public sealed class AnalyticsService
{
    public const string ServiceName = "AnalyticsEvent";
    public const string LivesVirtualPurchase = "Lives";
    public const string SoundtracksVirtualPurchase = "Soundtracks";
    public const string SevenMovesVirtualPurchase = "SevenMoves";

    private readonly CommunicationManager _communicationManager;
    private readonly PlayerPreferences _playerPreferences;

    public AnalyticsService(CommunicationManager communicationManager, PlayerPreferences playerPreferences)
    {
        (_communicationManager, _playerPreferences) = (communicationManager, playerPreferences);
        // The channel gets the same factory that LogEvent uses, so both ways of making a command
        // give the same kind. The cache size limits how many events are kept while offline.
        communicationManager.RegisterPersistentChannel<AnalyticsEvent>(
            ServiceName, offlineCacheSize: 1000, CreateAnalyticsEventCommand);
    }

    /// <summary>
    /// Read from the preferences at each use, so an event carries the ids that hold when it is
    /// logged, even if the player signs in or out before it is sent.
    /// </summary>
    public string? DeviceId => _playerPreferences.DeviceId;

    public SignInId? SignInId => _playerPreferences.SignInId;

    public static Task OnAwake() => AppAnalyticsSdk.Instance.OnAwake();

    public static Task OnPauseChanged(bool isPaused) => AppAnalyticsSdk.Instance.OnPauseChanged(isPaused);

    public static AnalyticsEventCommand CreateAnalyticsEventCommand(AnalyticsEvent analyticsEvent) => new(analyticsEvent);

    /// <summary>
    /// Created is taken here and Sent only with the request. An event logged offline at 10:00 and
    /// sent at 10:45 keeps both times, so the delay can be told from the event. Without parameters,
    /// Params stays null and is not an empty dictionary.
    /// </summary>
    public void LogEvent(string type, Dictionary<string, object?>? parameters = null) =>
        _communicationManager.Send(CreateAnalyticsEventCommand(new AnalyticsEvent
        {
            DeviceId = DeviceId,
            SignInId = SignInId,
            Type = type,
            Created = World.Current.Clock.GetUtcNow().UtcDateTime,
            Params = parameters,
        }));

    public void LogAppInstalled() => LogEvent("AppInstalled");

    public void LogAppLoaded(string version) => LogEvent("AppLoaded", new() { ["AppVersion"] = version });

    public void LogAppPaused() => LogEvent("AppPaused");

    public void LogAppResumed() => LogEvent("AppResumed");

    public void LogAppExited() => LogEvent("AppExited");

    public void LogTermsAccepted() => LogEvent("TermsAccepted");

    public void LogTutorialStarted() => LogEvent("TutorialStarted");

    public void LogTutorialComplete() => LogEvent("TutorialComplete");

    public void LogTutorialSkipped() => LogEvent("TutorialSkipped");

    /// <summary>
    /// A null view name is still stored under its key, so Source is present in the event with no
    /// value.
    /// </summary>
    public void LogHowToPlayShown(string? viewName) => LogEvent("HowToPlayShown", new() { ["Source"] = viewName });

    public void LogHowToPlayClosed(string? viewName, int pageIndex) =>
        LogEvent("HowToPlayClosed", new() { ["Source"] = viewName, ["LastPageShown"] = pageIndex });

    public void LogHintShown() => LogEvent("HintShown");

    public void LogHintClosed() => LogEvent("HintClosed");

    public void LogLevelSelected(int level) => LogEvent("LevelSelected", new() { ["Level"] = level });

    public void LogGameStarted(int level, bool isReplay) =>
        LogEvent("GameStarted", new() { ["Level"] = level, ["IsReplay"] = isReplay });

    public void LogBoosterApplied(int level, string boosterName, bool isBoardFull) =>
        LogEvent("BoosterApplied", new() { ["Level"] = level, ["BoosterName"] = boosterName, ["IsBoardFull"] = isBoardFull });

    public void LogGameOver(int level) => LogEvent("GameOver", new() { ["Level"] = level });

    public void LogGameWon(int level) => LogEvent("GameWon", new() { ["Level"] = level });

    public void LogGameQuit(int level) => LogEvent("GameQuit", new() { ["Level"] = level });

    public void LogGameExtended(int level, int count) => LogEvent("GameExtended", new() { ["Level"] = level, ["Count"] = count });

    public void LogVirtualPurchase(string? source, string name, int count, int price) =>
        LogEvent("VirtualPurchase", new() { ["Source"] = source, ["Name"] = name, ["Count"] = count, ["Price"] = price });

    /// <summary>
    /// The contents of the gift go along as payouts, so the event tells what was given without a
    /// lookup of the gift's id.
    /// </summary>
    public void LogEndOfChapterGift(int level, GiftBox giftBox) => LogEvent(
        "EndOfChapterGift",
        new() { ["Level"] = level, ["GiftId"] = giftBox.Id, ["Payouts"] = Payout.ConvertFromGiftBox(giftBox) });

    /// <summary>
    /// Count holds the number of levels here, as in LogPiggyBankBroken, while the coins have a key
    /// of their own. In LogVirtualPurchase, Count is the number of things bought.
    /// </summary>
    public void LogPiggyBankDeposit(int level, int levelsCount, int coinsCount) =>
        LogEvent("PiggyBankDeposit", new() { ["Level"] = level, ["Count"] = levelsCount, ["Coins"] = coinsCount });

    public void LogPiggyBankBroken(int levelsCount, int coinsCount) =>
        LogEvent("PiggyBankBroken", new() { ["Count"] = levelsCount, ["Coins"] = coinsCount });

    public void LogInAppPurchase(string? source, Product product) =>
        LogEvent("InAppPurchase", new() { ["Source"] = source, ["ProductId"] = product.Id });

    /// <summary>
    /// The reason is turned into text, so a new name for one of its values would change what the
    /// backend receives. The product id may be null, and the key is then sent without a value.
    /// </summary>
    public void LogInAppPurchaseFailed(string? source, string? productId, PurchaseFailureReason reason) =>
        LogEvent("InAppPurchaseFailed", new() { ["Source"] = source, ["ProductId"] = productId, ["Reason"] = $"{reason}" });

    /// <summary>
    /// The sign-in type is sent as text, like the reason above. LogUserSignedOut must use the same
    /// key and form if the two events are to be matched.
    /// </summary>
    public void LogUserSignedIn(SignInType signInType) => LogEvent("UserSignedIn", new() { ["SignInType"] = $"{signInType}" });

    public void LogUserSignedOut(SignInType signInType) => LogEvent("UserSignedOut", new() { ["SignInType"] = $"{signInType}" });

    public void LogViewOpened(string viewName) => LogEvent("ViewOpened", new() { ["View"] = viewName });

    public void LogButtonClick(string? viewName, string buttonName) =>
        LogEvent("ButtonClick", new() { ["Source"] = viewName, ["Button"] = buttonName });

    /// <summary>
    /// Wraps one event for posting. The item must not be null, as both overrides read it without a
    /// check.
    /// </summary>
    public sealed class AnalyticsEventCommand(AnalyticsEvent analyticsEvent) : PostItemCommand<AnalyticsEvent>(analyticsEvent)
    {
        public override HttpRequestMessage CreateRequest(string serviceUrl)
        {
            // The time is set before the base method builds the request, so it is already in the
            // item by then. If a request is made again for the same event, the later time replaces
            // the earlier one, while Created stays as it was.
            Item!.Sent = World.Current.Clock.GetUtcNow().UtcDateTime;
            return base.CreateRequest(serviceUrl);
        }

        /// <summary>
        /// Only the type is written to the log; the ids and parameters are left out.
        /// </summary>
        public override string ToLog() => $"POST {Item!.Type}";
    }
}
