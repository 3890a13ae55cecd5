/*
 * Pins the JSON of saved games, players and requests, down to property order, names and number
 * format. Sample records are kept as constant fragments that are put together into larger ones,
 * read into a type and written back. Other tests cover new records, values that are converted or
 * repaired on reading, and clones. A failure here means that stored files or messages would change
 * their form, so the expected text should not simply be adjusted.
 */
using Newtonsoft.Json;
using LocalPlayer = Nimbrasoft.Quorvel.App.Model.Player;
using SharedPlayer = Nimbrasoft.Quorvel.App.Shared.Player;

namespace Nimbrasoft.Quorvel.Rules.Tests;

public class JsonTests
{
    private const string Account = """{"UserId":"u","SignInType":"Google"}""";
    /// <summary>
    /// Line breaks in the samples fall between properties and are removed before comparing, so the
    /// rest must be compact JSON in the order in which it is written.
    /// </summary>
    private const string Rules = """
        {"Width":2,"Height":1,"StartTilesCount":1,"StartTilesSet":[0],"StartBoard":[0,-2],"TargetTile":5,"TargetTilesCount":2,
        "TargetScore":9,"MaxMovesAllowed":3,"NewTiles":[{"Tile":-1,"Probability":0.35}],"NewTilesCount":1,
        "StarsThresholds":[1,2,3],"PreventMove":2}
        """;

    /// <summary>
    /// The outer braces are left off because Local and Remote each add their own change properties
    /// after this shared part.
    /// </summary>
    private const string State = $$"""
        "DeviceId":"d","SignInId":{{Account}},"LevelReached":27,"Lives":3,"Coins":4,"Inventory":{"Fire":2},"GiftedLives":1,
        "StarsAchieved":{"26":3},"AvailableSongs":["AuroraMusic"],"SelectedSong":"","LuckySwirlActivated":true,
        "TileSwapActivated":true,"FireActivated":true,"PatchActivated":true,"GiftLevel":26,
        "PiggyBankActivated":true,"PiggyBank":[26]
        """;

    /// <summary>
    /// Lives is 0 on purpose: in a change, zero is written and differs from an absent value, as a
    /// new PlayerChange is just {}. The piggy bank action is written as a number, unlike the
    /// sign-in type.
    /// </summary>
    private const string Change = """
        {"ChangeId":"c","Coins":-5,"Lives":0,"SelectedSong":"s","Inventory":{"Fire":-1},"PiggyBank":[{"Action":1,"Level":26}]}
        """;

    /// <summary>
    /// The first of the three braces is literal text and the other two open the inserted value; the
    /// same holds in reverse at the end.
    /// </summary>
    private const string Local = $$"""{{{State}},"SentChange":{{Change}},"PendingChange":{{Change}}}""";
    private const string Remote = $$"""{{{State}},"Change":{{Change}}}""";
    /// <summary>
    /// Milliseconds are written with three digits even when they are zero.
    /// </summary>
    private const string Times = """
        "Created":"2024-03-09T07:05:03.020Z","Sent":"2024-03-10T00:00:00.000Z","Received":"2024-03-11T00:00:00.000Z"
        """;

    /// <summary>
    /// Spelling and case count, so ProdcutStoreSpecificId and the Subtype of a transaction must
    /// stay as they are, although analytics payouts write SubType. Null entries inside Params and
    /// Cutouts are kept, while an unset property of a record is left out.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameParams), Rules)]
    [InlineData(typeof(LocalPlayer), Local)]
    [InlineData(typeof(SharedPlayer), Remote)]
    [InlineData(typeof(SignInProfile), """
        {"UserId":"u","SignInType":"Apple","DisplayName":"Zoë \"Z\"","Email":"e","IsSignedIn":true,"Photo":"AQL/AA=="}
        """)]
    [InlineData(typeof(SignInProfileRequest), """
        {"UserId":"u","SignInType":"Apple","DisplayName":"n","Email":"e","IsSignedIn":true}
        """)]
    [InlineData(typeof(Transaction), $$"""
        {"TransactionId":"t","StoreType":"iOSAppStore",{{Times}},"DeviceId":"d","SignInId":{{Account}},"ProductId":"p",
        "ProdcutStoreSpecificId":"s","ProductType":"Consumable","IsoCurrencyCode":"EUR","Price":"0.99","Receipt":"r",
        "Payouts":[{"Type":"Item","Subtype":"Fire","Quantity":100.0,"Data":"x"}]}
        """)]
    [InlineData(typeof(AnalyticsEvent), $$$"""
        {"DeviceId":"d","SignInId":{{{Account}}},"Type":"t",{{{Times}}},
        "Params":{"Source":null,"Level":3,"IsReplay":false,"Payouts":[{"Type":"Item","SubType":"Life","Quantity":3}]}}
        """)]
    [InlineData(typeof(DeviceInfo), $$$$"""
        {"DeviceId":"d","SignInId":{{{{Account}}}},"Language":"English",
        "RegionInfo":{"Name":"Norway","GeoId":177,"IsoAlpha2Code":"NO","IsoAlpha3Code":"NOR"},
        "Screen":{"CurrentResolution":{"Width":1,"Height":2},"Dpi":96,"Resolutions":[],"Cutouts":[null],
        "SafeArea":{"X":1,"Y":2,"Width":3,"Height":4}}}
        """)]
    public void AFullRecordIsWrittenAsItWasRead(Type type, string json) => Assert.Equal(
        json.ReplaceLineEndings(""), Json.Write(JsonConvert.DeserializeObject(json, type, JsonSettings.SerializerSettings)));

    /// <summary>
    /// Null properties disappear, but plain numbers, booleans, enums and dates are written with
    /// their defaults. A new Transaction therefore shows Created in year 1 and no Sent or Received.
    /// Collections that a new object creates itself appear empty, such as Inventory.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameParams), """
        {"Width":4,"Height":4,"NewTiles":[{"Tile":1,"Probability":0.9},{"Tile":2,"Probability":0.1}],"NewTilesCount":1}
        """)]
    [InlineData(typeof(GameRecord), """
        {"Id":"00000000-0000-0000-0000-000000000000","Seed":0,"Start":"0001-01-01T00:00:00.000Z",
        "Boards":[],"Actions":[],"ActionsParams":[],"ActionsTimes":[]}
        """)]
    [InlineData(typeof(LocalPlayer), """
        {"LevelReached":0,"Lives":0,"Coins":0,"Inventory":{},"GiftedLives":0,"StarsAchieved":{},"LuckySwirlActivated":false,
        "TileSwapActivated":false,"FireActivated":false,"PatchActivated":false,"GiftLevel":0,"PiggyBankActivated":false}
        """)]
    [InlineData(typeof(PlayerChange), "{}")]
    [InlineData(typeof(DeviceInfo), "{}")]
    [InlineData(typeof(SignInId), """{"SignInType":"Facebook"}""")]
    [InlineData(typeof(Transaction), """{"StoreType":"Undefined","Created":"0001-01-01T00:00:00.000Z"}""")]
    [InlineData(typeof(TransactionPayout), """{"Quantity":0.0}""")]
    public void ANewRecordLeavesOutWhatIsAbsent(Type type, string json) =>
        Assert.Equal(json.ReplaceLineEndings(""), Json.Write(Activator.CreateInstance(type)));

    /// <summary>
    /// Six actions give seven boards, because the start board comes first; AddMoves and EndGame
    /// repeat the board before them. The single move takes two random draws and the boosters none,
    /// hence RandomCount 2. The clock advances once after the move, so the later actions are all at
    /// 1500 ms.
    /// </summary>
    [Fact]
    public void ASavedGameIsExactToTheByte()
    {
        const string rules = """
            {"Width":4,"Height":1,"StartBoard":[0,1,-1,-2],"NewTiles":[{"Tile":0,"Probability":1.0}],"NewTilesCount":1}
            """;
        var played = PlayedGame.Start(PlayedGame.Board(". 1 o #"), seed: 5, level: 8);
        played.Game.MoveLeft();
        played.Clock.Advance(TimeSpan.FromSeconds(1.5));
        played.Game.UseTilesSwap(1, 0);
        played.Game.AddMoves(7);
        played.Game.UseFire(0);
        played.Game.UsePatch(3);
        played.Game.EndGame();
        (played.HandedOver!.DeviceId, played.HandedOver.SignInId) = ("d", new SignInId("u", SignInType.Google));

        // DeviceId and SignInId were set on the record that was handed over, and they show up in
        // the save because both hold the same object.
        var expected = $$$"""
            {"RandomSeed":5,"RandomCount":2,"Score":0,"GameParams":{{{rules}}},"GameRecord":{"Id":"{{{played.Record.Id:D}}}",
            "DeviceId":"d","SignInId":{{{Account}}},"Level":8,"Seed":5,"Params":{{{rules}}},"Start":"2024-03-09T07:05:03.020Z",
            "Result":{"IsEndOfGame":true,"IsWin":false,"MovesCount":1,"Score":0,"Bonus":0,"HighestTile":1,"StarsAchieved":0},
            "Boards":[[0,1,-1,-2],[1,-1,0,-2],[-1,1,0,-2],[-1,1,0,-2],[0,1,0,-2],[0,1,0,0],[0,1,0,0]],
            "Actions":[0,3,1,4,5,6],"ActionsParams":[2,[1,0],7,0,3,null],"ActionsTimes":[0,1500,1500,1500,1500,1500]}}
            """;
        Assert.Equal(expected.ReplaceLineEndings(""), Json.Write(played.Save));
        // Without conversion, JSON integers would come back as long and the swap as a JSON array,
        // so this checks the types as well as the values.
        Assert.Equal([Move.Left, new[] { 1, 0 }, 7, 0, 3, null], Json.RoundTrip(played.Save).GameRecord!.ActionsParams);
    }

    [Fact]
    public void TimesAreKeptInUtcAndCutToMilliseconds()
    {
        // The offset is turned into UTC, 14:00 becoming 12:00, and the 0.9 ms are cut off, not
        // rounded up. Property names match in any case, and unknown ones are ignored.
        var read = Json.Read<AnalyticsEvent>("""{"created":"2024-03-09T14:00:00.0009+02:00","Unknown":1}""");

        Assert.Equal(DateTimeKind.Utc, read.Created.Kind);
        Assert.Equal("""{"Created":"2024-03-09T12:00:00.000Z"}""", Json.Write(read));
    }

    /// <summary>
    /// The action at the same index decides the type. Unknown names stay strings, and 4294967303,
    /// which is 2^32 + 7, wraps to 7. With two actions for one parameter the lists do not pair up,
    /// so the value stays a long, as it does for the unknown action 9. Action 2 drops its
    /// parameter.
    /// </summary>
    [Theory]
    [InlineData("0", "\"Left\"", Move.Left)]
    [InlineData("0", "\"7\"", (Move)7)]
    [InlineData("0", "\"left\"", "left")]
    [InlineData("1", "4294967303", 7)]
    [InlineData("1,1", "7", 7L)]
    [InlineData("2", "5", null)]
    [InlineData("9", "5", 5L)]
    public void ActionParametersGetTheirTypesBackWherePossible(string actions, string parameter, object? expected) =>
        Assert.Equal([expected], ReadRecord(actions, parameter).ActionsParams);

    /// <summary>
    /// Action 3 is the swap and needs two whole numbers. ThrowsAny also accepts exceptions derived
    /// from JsonException.
    /// </summary>
    [Theory]
    [InlineData("[4]")]
    [InlineData("[4,\"x\"]")]
    [InlineData("[4,null]")]
    [InlineData("{}")]
    public void ABrokenSwapFailsTheRead(string cells) => Assert.ThrowsAny<JsonException>(() => ReadRecord("3", cells));

    [Theory]
    [InlineData("""{"Lives":3,"HasLives":false,"Inventory":null}""")]
    [InlineData("""{"Lives":3,"AvailableSongs":[],"SelectedSong":null,"Inventory":null}""")]
    public void APlayerWithoutSongsGetsTheDefaultOne(string json)
    {
        // The stored player is read with the game's settings and the answer with the library
        // defaults, so the default song must not depend on those settings.
        var (stored, answer) = (Json.Read<LocalPlayer>(json), JsonConvert.DeserializeObject<SharedPlayer>(json)!);

        // HasLives is true even where the JSON says false, so it follows from Lives and is not
        // taken from the file.
        Assert.True(stored is { SelectedSong: "ZeroGravityMusic", AvailableSongs: ["ZeroGravityMusic"], HasLives: true });
        Assert.True(answer is { SelectedSong: "ZeroGravityMusic", AvailableSongs: ["ZeroGravityMusic"] });
        Assert.Equal((0, null), (stored.Inventory?.Count, answer.Inventory));
    }

    [Fact]
    public void AClonedPlayerIsCompleteAndSharesNothing()
    {
        var (local, remote) = (Json.Read<LocalPlayer>(Local), Json.Read<SharedPlayer>(Remote));
        var (localCopy, remoteCopy) = (local.Clone(), remote.Clone());

        // The originals are changed only after cloning. A collection or change object still shared
        // with a copy would carry these zeros into the JSON compared below.
        foreach (var player in new PlayerState[] { local, remote })
        {
            player.Inventory!["Fire"] = player.StarsAchieved![26] = player.PiggyBank![0] = 0;
            player.AvailableSongs!.Clear();
        }

        foreach (var change in new[] { local.SentChange!, local.PendingChange!, remote.Change! })
        {
            change.Coins = change.Inventory!["Fire"] = change.PiggyBank![0].Level = 0;
        }

        Assert.Equal(Local.ReplaceLineEndings(""), Json.Write(localCopy));
        Assert.Equal(Remote.ReplaceLineEndings(""), Json.Write(remoteCopy));
    }

    /// <summary>
    /// Both arguments are raw JSON put inside the brackets, so "1,1" makes two actions.
    /// </summary>
    private static GameRecord ReadRecord(string actions, string parameters) =>
        Json.Read<GameRecord>($$"""{"Actions":[{{actions}}],"ActionsParams":[{{parameters}}]}""");
}
