/*
 * Checks what the game makes of the device it runs on: the description posted to the backend, the
 * system language and region, and the texts in each language. The description tests start the same
 * host several times, since its disk and backend outlive a start, and count the posts received.
 * The language tests set the machine's locale while building the host. The last test boots the
 * full game, because the text keys are gathered from its views.
 */
using System.Globalization;
using System.Text;
using Nimbrasoft.Quorvel.App.Core.Globalization;
using Nimbrasoft.Quorvel.App.Core.IO;

namespace Nimbrasoft.Quorvel.App.Tests;

public sealed class DeviceAndLanguageTests
{
    [Fact]
    public void TheDeviceIsDescribedToTheBackendOnlyWhenItChanged()
    {
        // The second start finds the same description already stored and posts nothing.
        using var host = new ServiceHost().Start().Start();
        Assert.True(Assert.Single(host.Backend.Received<DeviceInfo>()) is
        {
            Language: "English",
            RegionInfo: { Name: "United Kingdom", GeoId: 242, IsoAlpha2Code: "GB", IsoAlpha3Code: "GBR" },
            SystemInfo: { DeviceModel: "Test machine", ProcessorCount: 4, SystemMemorySize: 8192, UnsupportedIdentifier: "n/a" },
            Screen: { Dpi: 96, CurrentResolution: { Width: 1920, Height: 1080 }, SafeArea.Height: 1080 },
        });

        host.Machine.Device.Locale = new CultureInfo("de-AT");
        // The first of these starts posts the changed description and the second stays silent,
        // which makes two posts in all.
        host.Start().Start();

        Assert.True(host.Backend.Received<DeviceInfo>() is [_, { Language: "German", RegionInfo.Name: "Austria" }]);
    }

    [Fact]
    public void ADescriptionThatTheDiskRefusesIsPostedAndTheStartGoesOn()
    {
        using var host = new ServiceHost().Start();
        var player = DataFile.CreateContent(host.Player);
        var stored = host.PathOf("FileRepository/DeviceInfo.bin");
        File.Delete(stored);
        // With the stored file gone the start has to write it again, and a directory standing at
        // the temporary path makes that write fail.
        Directory.CreateDirectory($"{stored}.tmp");

        host.Start();

        Assert.Single(host.Log, entry => entry.Message == "[ForceTypeInit] Start");
        Assert.True(host.HasLogged("[DeviceInfoService] Error while storing device info: "));
        // One post comes from the first start and one from this start, although the description
        // could not be stored.
        Assert.Equal(2, host.Backend.Received<DeviceInfo>().Count);
        Assert.Equal(player, DataFile.CreateContent(host.Player));
        Assert.False(File.Exists(stored));
        Assert.Equal(host.Machine.Device.UniqueIdentifier, host.App.PlayerPreferences.DeviceId);
    }

    [Fact]
    public void ADescriptionStoredByAStartThatFailedBeforeItWasPostedIsPostedByTheNextStart()
    {
        using var host = new ServiceHost { AllowsExceptions = true };
        // The log throws at a line written after the description is stored and before it is
        // posted, so the launch breaks off between the two.
        host.Machine.LogOutput = new FailingOutput("[Application] Local Time");

        Assert.Throws<IOException>(() => host.Launch());
        // Running on shows that the broken start does not post the description late.
        host.Run(seconds: 1);
        Assert.True(File.Exists(host.PathOf("FileRepository/DeviceInfo.bin")));
        Assert.Empty(host.Backend.Received<DeviceInfo>());

        host.Machine.LogOutput = TextWriter.Null;
        // The first start posts what was left over, and the second must not repeat it.
        host.Start().Start();

        Assert.Single(host.Backend.Received<DeviceInfo>());
        Assert.Empty(host.FilesIn("FileCache"));
    }

    /// <summary>
    /// A locale need not name a country: fr and zh-Hans have none, and es-419 means a wider area,
    /// yet each must give a region name. For Chinese, the region or the script decides between the
    /// two languages.
    /// </summary>
    [Theory]
    [InlineData("", "Unknown")]
    [InlineData("fr", "French")]
    [InlineData("es-419", "Spanish")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    public void EveryLocaleGivesALanguageAndARegion(string locale, string language)
    {
        // The host needs no start here, as neither lookup below goes through its services.
        using var host = new ServiceHost { Machine = { Device = { Locale = new CultureInfo(locale) } } };

        Assert.Equal(language, SystemLanguage.Name);
        Assert.False(string.IsNullOrEmpty(new RegionInfoProvider().RegionInfo.Name));
    }

    /// <summary>
    /// There are no Thai texts, so th-TH falls back to English.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "Deine Leben sind wieder voll!")]
    [InlineData("th-TH", "Your lives are full again!")]
    public void TextsFollowTheSystemUntilALanguageIsChosen(string locale, string expected)
    {
        using var host = new ServiceHost { Machine = { Device = { Locale = new CultureInfo(locale) } } }.Start();
        var texts = host.App.LocalizationService;
        // A key that is not in the table gives an empty text and no exception.
        Assert.Equal((expected, ""), (texts.GetValue("LivesRestoredText"), texts.GetValue("NoSuchText")));

        // The chosen language overrides the locale at once, without a restart.
        host.App.PlayerPreferences.Language = "French";

        Assert.StartsWith("Tes vies", texts.GetValue("LivesRestoredText"));
    }

    [Fact]
    public void EveryTextExistsInEveryLanguage()
    {
        using var host = new ServiceHost().Start();
        var texts = host.App.LocalizationService;

        Assert.Equal(["English", "German", "French"], texts.Languages);
        Assert.All(texts.Languages, language =>
        {
            // The table follows the chosen language, so the language must be set before the table
            // is read.
            host.App.PlayerPreferences.Language = language;
            Assert.DoesNotContain(texts.GameTextTranslations, text => string.IsNullOrWhiteSpace(text.Value));
        });
    }

    [Fact]
    public void EveryKeyThatTheGameLooksUpIsInTheTable()
    {
        using var game = TestGame.Boot();
        foreach (var view in game.Views.SceneObject.FindAllBelow<View>())
        {
            // A view that has not been built has no text handlers to find, and its keys would go
            // unchecked.
            view.EnsureBuilt();
        }

        // The name of the object that carries a handler is its text key.
        var shown = game.Views.SceneObject.FindAllBelow<LocalizationHandler>().Select(text => text.SceneObject.Name);
        // These keys are put together from enum names, such as TileSwapBoosterTitle, so a new enum
        // value needs its texts in the table.
        var composed = Enum.GetNames<BoosterType>()
            .SelectMany(booster => new[] { $"{booster}BoosterTitle", $"{booster}BoosterDetail", $"CannotUse{booster}BoosterDetail" })
            .Concat(Enum.GetNames<Move>().Select(direction => $"{direction}Name"))
            .Concat(Enum.GetNames<SignInType>().Select(provider => $"SignInWith{provider}Text"));
        // Keys that code looks up by a fixed name are not found by the search above, so a new one
        // has to be added here by hand.
        string[] looked =
        [
            "Font", "LivesRestoredText", "ComeBackText", "LifeText", "LivesText", "RewardLivesText", "AllLivesRewardText",
            SignInBehaviour.SignInText, SignInBehaviour.ProfileText, "SongCountText", "NumberOfMovesTargetTileText",
            "NumberOfMovesTargetScoreText", "PreventMoveText", "ConfirmPurchaseTitle", "NoMoneyChargedText", "LocalAccountText",
            "PiggyBankProductText", "BuyText", "CancelText",
        ];
        var table = game.Application.LocalizationService.GameTextTranslations;

        Assert.DoesNotContain(shown.Concat(composed).Concat(looked), key => !table.ContainsKey(key));
    }

    /// <summary>A standard error that fails on a line, as a closed pipe would.</summary>
    private sealed class FailingOutput(string line) : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        public override void WriteLine(string? value)
        {
            // Other lines are dropped silently, so only the chosen point of a launch fails.
            if (value?.Contains(line, StringComparison.Ordinal) == true)
            {
                throw new IOException("Broken pipe");
            }
        }
    }
}
