/*
 * Signs a player in through the Facebook library and answers with a profile. Sign-in and log-out
 * requests pass through WhenInitialised, which brings the library up first if needed;
 * OnInitComplete then logs in if nobody is. GetFacebookData fetches the account's details, then
 * the photo, and only then calls back. The outcome arrives through the callback alone: failed
 * details give an empty profile, while a missing photo only leaves Photo null.
 */
using System.Runtime.CompilerServices;

namespace Nimbrasoft.Quorvel.App.Services.SignIn;

/// <summary>Gets a profile from the platform's Facebook library.</summary>
public sealed class FacebookSignIn(IFacebookSdk sdk, IPictureDownloader pictures) : ISignInProvider
{
    public const string GetDetailsAPI = "/me?fields=first_name, last_name, email";
    public const string GetPictureAPI = "/me/picture?redirect=false&&type=square&height=128&width=128";

    public static readonly IReadOnlyList<string> Permissions = ["public_profile"];

    private static readonly PerWorld<FacebookSignIn> Instances =
        new(world => new FacebookSignIn(world.Platform.Facebook, world.Platform.Pictures));

    public static FacebookSignIn Instance => Instances.Value;

    public void OnSignIn(Action<SignInProfile> signInProfileCallback) =>
        WhenInitialised(() => OnInitComplete(signInProfileCallback));

    /// <summary>Silent only while a user is logged in: otherwise the library asks, as it does for any sign-in.</summary>
    public void OnSignInSilently(Action<SignInProfile> signInProfileCallback) =>
        WhenInitialised(() => OnInitComplete(signInProfileCallback));

    public async void OnInitComplete(Action<SignInProfile> signInProfileCallback)
    {
        LogState();
        // Initialisation may not have succeeded, so it is checked again here. The login prompt
        // comes last, so a user who is already logged in goes straight on to the details.
        if (sdk.IsInitialized && (sdk.IsLoggedIn || await LogIn()))
        {
            GetFacebookData(signInProfileCallback);
        }
        else
        {
            signInProfileCallback(new SignInProfile());
        }
    }

    public async void GetFacebookData(Action<SignInProfile> signInProfileCallback)
    {
        var details = await sdk.Get(GetDetailsAPI);
        // The id is not among the requested fields because the Graph API returns it anyway. A
        // reply without one counts as failed, since nothing else in it identifies the account.
        var userId = details.Values.GetValueOrDefault("id")?.ToString();
        if (details.HasFailed || string.IsNullOrEmpty(userId))
        {
            Log($"GetDetailsAPI failed. {Describe(details)}");
            signInProfileCallback(new SignInProfile());
            return;
        }

        Log("GetDetailsAPI success.");
        signInProfileCallback(new SignInProfile
        {
            SignInType = SignInType.Facebook,
            DisplayName = details.Values.GetValueOrDefault("first_name")?.ToString(),
            UserId = userId,
            IsSignedIn = true,
            Photo = await GetPhoto(),
        });
    }

    public void OnLogOut(Action<bool> loggedOut) => WhenInitialised(() =>
    {
        sdk.LogOut();
        Log("LogOut Sucessful");
        loggedOut(true);
    });

    private static string Describe(FacebookResult result) => $"Cancelled: {result.Cancelled}, Error: {result.Error}";

    private static void Log(string message, [CallerMemberName] string step = "") =>
        Debug.Log($"[FacebookSignIn][{step}()] {message}");

    private void LogState([CallerMemberName] string step = "") =>
        Log($"Facebook SDK IsInitialized: {sdk.IsInitialized}, IsLoggedIn: {sdk.IsLoggedIn}", step);

    /// <summary>
    /// The caller's name is filled in at the call site, so the log shows OnSignIn, OnSignInSilently
    /// or OnLogOut instead of this helper. If the library is already up, next runs at once, before
    /// this method returns.
    /// </summary>
    private async void WhenInitialised(Action next, [CallerMemberName] string step = "")
    {
        LogState(step);
        if (!sdk.IsInitialized)
        {
            await sdk.Initialize();
        }

        next();
    }

    private async Task<bool> LogIn()
    {
        // The raw result holds the access token, and the log goes to the clipboard and into error reports.
        var result = await sdk.LogInWithReadPermissions(Permissions);
        // Success is judged by the library's state after the prompt; the result serves only to
        // describe a failure.
        Log(sdk.IsLoggedIn ? "Sign-In success. Result: (withheld)" : $"Sign-In fail. {Describe(result)}", nameof(OnInitComplete));
        return sdk.IsLoggedIn;
    }

    private async Task<byte[]?> GetPhoto()
    {
        const string step = nameof(GetFacebookData);
        var picture = await sdk.Get(GetPictureAPI);
        var data = picture.Values.GetValueOrDefault("data") as IReadOnlyDictionary<string, object?>;
        // The address sits one level down, as data.url. If data is missing or url is no string,
        // the sign-in goes on without a photo.
        if (picture.HasFailed || data?.GetValueOrDefault("url") is not string url)
        {
            Log($"GetPictureAPI failed. {Describe(picture)}", step);
            return null;
        }

        Log("GetPictureAPI success.", step);
        var (png, error) = await pictures.Download(url);
        Log(png is null ? $"Get picture data failed. Error: {error}" : "Get picture data success.", step);
        return png;
    }
}
