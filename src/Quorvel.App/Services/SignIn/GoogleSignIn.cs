/*
 * Signs a player in through the Google bridge, silently or not. Both ways run ManualInit first,
 * then await the bridge and meet in SignInCompleted. That method answers a refusal at once, or
 * hands over to OnSignInSucccess, which tries to download the picture before it calls back with
 * the signed-in profile. The steps share one logging flag, which ManualInit turns on before
 * anything else.
 */
namespace Nimbrasoft.Quorvel.App.Services.SignIn;

/// <summary>Gets a profile from the platform's Google sign-in bridge.</summary>
public sealed class GoogleSignIn(IGoogleSignInBridge bridge, IPictureDownloader pictures) : ISignInProvider
{
    // They tell the bridge which game asks. They are no secrets.
    private const string WebClientId = "quorvel-web";
    private const string IosClientId = "quorvel-ios";

    private static readonly PerWorld<GoogleSignIn> Instances =
        new(world => new GoogleSignIn(world.Platform.Google, world.Platform.Pictures));

    /// <summary>
    /// Starts out false, so PrintMessage drops its messages until ChangeLogging(true) has run.
    /// </summary>
    private bool _logsEnabled;

    public static GoogleSignIn Instance => Instances.Value;

    public void OnSignIn(Action<SignInProfile> signInProfileCallback)
    {
        ManualInit();
        SignInManual(signInProfileCallback);
    }

    public void OnSignInSilently(Action<SignInProfile> signInProfileCallback)
    {
        ManualInit();
        SignInSilently(signInProfileCallback, silently: true);
    }

    public void ManualInit()
    {
        // Logging comes first so that it is already on while the bridge initialises. This runs
        // again on each sign-in attempt, so the bridge has to accept repeated Initialize calls.
        ChangeLogging(true);
        bridge.Initialize(WebClientId, IosClientId);
        PrintMessage("Google SignIn Initialized");
    }

    public async void SignInManual(Action<SignInProfile> signInProfileCallback)
    {
        PrintMessage("Google SignIn Maual started");
        var isSignedIn = await bridge.LogIn(silently: false);
        PrintMessage("Google SignIn Maual completed");
        SignInCompleted(isSignedIn, signInProfileCallback, silently: false);
    }

    /// <summary>
    /// The flag reaches only the log text: the bridge is told to be silent whatever is passed.
    /// </summary>
    public async void SignInSilently(Action<SignInProfile> signInProfileCallback, bool silently)
    {
        PrintMessage("Google SignIn Silent started");
        var isSignedIn = await bridge.LogIn(silently: true);
        PrintMessage("Google SignIn Silent completed");
        SignInCompleted(isSignedIn, signInProfileCallback, silently);
    }

    public void SignInCompleted(bool isSignedIn, Action<SignInProfile> signInProfileCallback, bool silently)
    {
        if (isSignedIn)
        {
            PrintMessage($"Google SignIn Success, silently {silently} {bridge.User?.DisplayName}");
            OnSignInSucccess(signInProfileCallback);
        }
        else
        {
            PrintMessage($"Google SignIn Failed, silently {silently}");
            signInProfileCallback(new SignInProfile { SignInType = SignInType.Google });
        }
    }

    public async void OnSignInSucccess(Action<SignInProfile> signInProfileCallback)
    {
        // Taken once, before the download, so that id, name and picture come from the same user
        // object even if the bridge's user changes meanwhile.
        var user = bridge.User;
        var (png, error) = await pictures.Download(user?.PhotoUrl);
        // A failed download leaves Photo null but does not undo the sign-in.
        if (png is null)
        {
            PrintMessage($"Google Picture request failed: Error {error}");
        }
        else
        {
            PrintMessage("Google Picture request successful");
            PrintMessage("Google Picture download successful");
        }

        signInProfileCallback(new SignInProfile
        {
            UserId = user?.Id,
            DisplayName = user?.DisplayName,
            IsSignedIn = true,
            SignInType = SignInType.Google,
            Photo = png,
        });
    }

    public void ChangeLogging(bool enable)
    {
        // Set before printing, so switching on is logged, while ChangeLogging(false) silences its
        // own message.
        _logsEnabled = enable;
        bridge.SetLogging(enable);
        PrintMessage($"ChangeLogging: {enable}");
    }

    public void PrintMessage(string message)
    {
        if (_logsEnabled)
        {
            Debug.Log($"[GoogleSignIn] {message}");
        }
    }

    public bool LogOut() => bridge.LogOut();

    void ISignInProvider.OnLogOut(Action<bool> loggedOut) => loggedOut(LogOut());
}
