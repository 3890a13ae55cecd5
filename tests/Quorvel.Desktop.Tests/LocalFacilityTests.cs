/*
 * Tests the sign-in with two providers and the purchases, each of which depends on an answer from
 * the player. The field _confirmation is handed over as a function, so a test can put a new answer
 * in place, or none, after the account or store has been created. Start wraps either provider in
 * the same set of delegates, which lets one test cover both, and calling it again on the same
 * folder plays a restart.
 */
namespace Nimbrasoft.Quorvel.Desktop.Tests;

/// <summary>The accounts and the store of this machine alone, which ask the player and contact nobody.</summary>
public sealed class LocalFacilityTests : IDisposable
{
    private static readonly Product Bundle =
        new("bundle", 1.99m, "EUR", new(PayoutType.Currency, "", 100), new(PayoutType.Item, "Fire", 2, "gift"));

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quorvel-");
    /// <summary>
    /// Null means that there is nobody to ask, in which case a log-in or a purchase has to fail.
    /// </summary>
    private IConfirmation? _confirmation;

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("Facebook")]
    [InlineData("Google")]
    public async Task ALocalAccountNeedsConsentAndStaysTheSame(string provider)
    {
        var account = Start(provider);
        // Three attempts in turn: nobody to ask, a refusal, and consent. Only the last may
        // succeed.
        Assert.False(await account.LogIn());
        Agree(false);
        Assert.False(await account.LogIn());
        Agree(true);
        Assert.True(await account.LogIn());
        var (id, name) = await account.Who();
        Assert.Equal(id, File.ReadAllText(Path.Combine(_folder.FullName, $"account-{provider.ToLowerInvariant()}")));
        // An identifier starting with 3fa8, for example, gives the name Player 3FA8.
        Assert.Equal($"Player {id[..4].ToUpperInvariant()}", name);

        // With nobody to ask, the restarted account can only be logged in from what the folder
        // holds.
        _confirmation = null;
        account = Start(provider);
        Assert.True(await account.IsLoggedIn());
        Assert.Equal((id, name), await account.Who());
        account.LogOut();
        // Logging out lasts beyond a restart but does not forget the account: agreeing again below
        // gives the same identifier and name.
        Assert.False(await Start(provider).IsLoggedIn());

        Agree(true);
        account = Start(provider);
        Assert.True(await account.LogIn());
        Assert.Equal((id, name), await account.Who());
    }

    [Theory]
    [InlineData(true, "bundle bought")]
    [InlineData(false, "bundle UserCancelled")]
    public void TheLocalStoreSellsOneConfirmedProductAtATime(bool agrees, string outcome)
    {
        using var host = new TestHost();
        // The answer stays open until SetResult, which keeps the first purchase pending while the
        // others are tried.
        var (store, answer, reports) = (new LocalStore(() => _confirmation), new TaskCompletionSource<bool>(), new List<string>());
        store.Initialize([Bundle]);
        // A sale without a receipt or transaction number is reported as an empty text, which
        // matches no expected entry.
        store.PurchaseCompleted += product =>
            reports.Add(product is { HasReceipt: true, TransactionId: not null } ? $"{product} bought" : "");
        store.PurchaseFailed += (product, reason) => reports.Add($"{product} {reason}");

        store.Purchase("bundle");
        _confirmation = new FixedConfirmation(answer.Task);
        // The first bundle waits for its answer and the second is turned away because of it. The
        // yacht is not on sale; its report has no product in front, hence the leading space in the
        // expected text.
        Array.ForEach(["bundle", "bundle", "yacht"], store.Purchase);
        answer.SetResult(agrees);
        // The outcome may need a frame of the host to arrive, so one is run before the reports are
        // compared.
        host.Frame();

        Assert.Equal(["bundle PurchasingUnavailable", "bundle ExistingPurchasePending", " ProductUnavailable", outcome], reports);
    }

    private void Agree(bool agrees) => _confirmation = new FixedConfirmation(Task.FromResult(agrees));

    /// <summary>Either provider's account, as a newly started process finds it.</summary>
    private Account Start(string provider)
    {
        if (provider == "Google")
        {
            var google = new LocalGoogleSignInBridge(_folder.FullName, () => _confirmation);
            // For Google, being logged in means that a silent log-in succeeds, which works without
            // a question. Facebook below has a property for it, and its log-in reports failure, so
            // that result is turned round.
            return new(
                () => google.LogIn(silently: false),
                () => google.LogIn(silently: true),
                () => Task.FromResult((google.User!.Id, google.User.DisplayName)),
                () => google.LogOut());
        }

        var facebook = new LocalFacebookSdk(_folder.FullName, () => _confirmation);
        _ = facebook.Initialize();
        return new(
            async () => !(await facebook.LogInWithReadPermissions(["public_profile"])).HasFailed,
            () => Task.FromResult(facebook.IsLoggedIn),
            async () =>
            {
                var me = (await facebook.Get("/me?fields=id,first_name")).Values;
                return ((string)me["id"]!, (string)me["first_name"]!);
            },
            facebook.LogOut);
    }

    private sealed record Account(
        Func<Task<bool>> LogIn, Func<Task<bool>> IsLoggedIn, Func<Task<(string Id, string Name)>> Who, Action LogOut);

    /// <summary>A player who gives the same answer to every question, whenever that answer comes.</summary>
    internal sealed class FixedConfirmation(Task<bool> answer) : IConfirmation
    {
        /// <summary>
        /// The same task is returned each time, so it can be one that is already answered or one
        /// that a test completes later.
        /// </summary>
        public Task<bool> ConfirmSignIn(string provider) => answer;

        public Task<bool> ConfirmPurchase(Product product) => answer;
    }
}
