/*
 * Checks the data records that the app stores and sends: how a change is applied to a player, when
 * a profile yields an identity, how records compare and hash, and how page addresses are built.
 * The tests are independent of each other. Those about JSON go through the Json helper, so they
 * depend on property names and enum spelling as well as on the values.
 */
using Newtonsoft.Json.Linq;
using Player = Nimbrasoft.Quorvel.App.Model.Player;

namespace Nimbrasoft.Quorvel.Rules.Tests;

public class RecordTests
{
    [Fact]
    public void AChangeAddsItsDifferencesAndReplacesTheSong()
    {
        var player = new Player { Coins = 10, Lives = 2, Inventory = null, SelectedSong = "old", PiggyBank = [26] };

        player.Apply(new() { Coins = -4, SelectedSong = "new", Inventory = new() { ["Fire"] = 3 } });
        // Numbers are added and not clamped: Patch starts from nothing and ends at -1. The song is
        // not set in this change, so "new" from the first one stays. The first change also had to
        // create the inventory, which was null.
        player.Apply(new() { Lives = -2, Inventory = new() { ["Fire"] = -1, ["Patch"] = -1 } });

        Assert.True(player is { Coins: 6, Lives: 0, HasLives: false, SelectedSong: "new", PiggyBank: [26] });
        Assert.Equal(new() { ["Fire"] = 2, ["Patch"] = -1 }, player.Inventory);
    }

    /// <summary>
    /// A positive number adds that level and a negative one removes it, starting from 26. Adding 26
    /// again makes no duplicate, removing the absent 40 does nothing, and removing the last level
    /// leaves null, not an empty list.
    /// </summary>
    [Theory]
    [InlineData(new[] { 30, -30, 31 }, new[] { 26, 31 })]
    [InlineData(new[] { 26, -40 }, new[] { 26 })]
    [InlineData(new[] { -26 }, null)]
    public void PiggyBankStepsApplyInOrder(int[] addedOrRemoved, int[]? expected)
    {
        var player = new Player { PiggyBank = [26] };
        var steps = addedOrRemoved.Select(level =>
            new PiggyBankChange { Action = level > 0 ? ChangeAction.Add : ChangeAction.Remove, Level = Math.Abs(level) });

        player.Apply(new() { PiggyBank = [.. steps] });

        Assert.Equal(expected, player.PiggyBank?.Order());
    }

    [Fact]
    public void OnlyASignedInProfileGivesAnIdentity()
    {
        var profile = Json.Read<SignInProfile>("""{"UserId":"Ab","SignInType":1,"DisplayName":"n","Photo":"AQ=="}""");
        Assert.Null(profile.GetSignInId());

        profile.IsSignedIn = true;

        // The identity joins the user id, its case kept, to the sign-in type in lower case. The
        // request below writes the type by name and leaves out the photo.
        Assert.Equal("Ab@google", profile.GetSignInId().ToString());
        Assert.Equal(
            """{"UserId":"Ab","SignInType":"Google","DisplayName":"n","IsSignedIn":true}""", Json.Write(profile.ToRequest()));
    }

    [Fact]
    public void ADeviceDescriptionEqualsItsStoredCopyUntilAnyOneValueDiffers()
    {
        // Reflection fills each string property, so that a property added later takes part in the
        // comparison without a change here. Properties of other types have to be set by hand, as
        // CopyTextureSupport is below.
        var system = new JObject(typeof(SystemInfo).GetProperties()
            .Where(fact => fact.PropertyType == typeof(string))
            .Select(fact => new JProperty(fact.Name, "text"))).ToObject<SystemInfo>()!;
        var device = new DeviceInfo
        {
            DeviceId = "d",
            SignInId = new("u", SignInType.Google),
            Language = "English",
            RegionInfo = new() { Name = "Norway", IsoAlpha2Code = "No", IsoAlpha3Code = "Nor" },
            SystemInfo = system with { CopyTextureSupport = ["Basic"] },
            Screen = new() { CurrentResolution = new(), Resolutions = [new()], Cutouts = [new()], SafeArea = new() },
        };
        var json = JObject.Parse(Json.Write(device));
        Assert.True(device.Equals(Json.RoundTrip(device)));
        Assert.Equal(device.GetHashCode(), Json.RoundTrip(device).GetHashCode());
        // Guards the loop below, which can only alter values that were written: a property missing
        // from the JSON would go untested.
        Assert.Equal(56, json["SystemInfo"]!.Count());

        Assert.All(json.Descendants().OfType<JValue>(), leaf =>
        {
            var original = leaf.Value;
            // The enum needs the name of another member, not just other letters. Upper case
            // changes a text only if it holds a lower-case letter, and a number must not be 1
            // beforehand.
            leaf.Value = original switch { "Google" => "Apple", string text => text.ToUpperInvariant(), false => true, _ => 1 };
            Assert.False(device.Equals(Json.Read<DeviceInfo>(json.ToString())), leaf.Path);
            // Restored so that the next copy again differs from the device in a single value.
            leaf.Value = original;
        });
        Assert.False(new Screen().Equals(new Screen { Resolutions = [] }));
    }

    /// <summary>
    /// The expected hashes are exact, so changing a type's seed, or how or in what order its fields
    /// are folded in, breaks a case. No case sets a string, because the runtime's string hashes
    /// vary from process to process.
    /// </summary>
    [Fact]
    public void HashesFoldTheFieldsIntoTheSeedOfTheirType()
    {
        (object Record, int Hash)[] cases =
        [
            (new DeviceInfo(), 119862533),
            (new Screen { Resolutions = [] }, -588514609),
            (new RegionInfo(), -2143156140),
            (new SystemInfo(), -75291282),
            (new Resolution { Width = 1920, Height = 1080 }, -36058687),
            (new Rect { Width = 1080, Height = 2340 }, 2079020568),
            (new SignInId(null, SignInType.Apple), 692403100),
            (new Booster(BoosterType.Fire, 2, isEnabled: true), 315613),
        ];

        Assert.All(cases, example => Assert.Equal(example.Hash, example.Record.GetHashCode()));
    }

    /// <summary>
    /// A slash at the end of the site must not be doubled in the page addresses.
    /// </summary>
    [Theory]
    [InlineData("https://example.org")]
    [InlineData("https://example.org/")]
    [InlineData(null)]
    public void ThePagesLieOnTheGivenSiteAndWithoutOneThereAreNone(string? site)
    {
        var urls = new UrlConstants(site);

        string?[] pages = site is null
            ? [null, null, null]
            : ["https://example.org/privacy-policy", "https://example.org/terms-of-service", "https://example.org/contact"];
        Assert.Equal(pages, new[] { urls.PrivacyUrl, urls.TermsUrl, urls.ContactUsUrl });
    }
}
