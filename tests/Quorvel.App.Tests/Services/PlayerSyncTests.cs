/*
 * Checks that the device and the backend agree on a player however badly the network behaves. An
 * operation counts on the device at once and is noted as a pending change. That change is then
 * sent under an id and kept as SentChange until a reply names it, so a lost reply leads to a
 * repeat and not to a second count. The tests steer the loopback backend by its behaviour or a
 * scripted reply, then compare the device's record, the server's record and the posts received.
 */
using Newtonsoft.Json;

namespace Nimbrasoft.Quorvel.App.Tests;

public sealed class PlayerSyncTests
{
    private static readonly string[] Boosters = ["Fire", "Patch"];

    /// <summary>
    /// Entries are drawn evenly, so half of the requests are answered and each of the four faults
    /// hits one in eight.
    /// </summary>
    private static readonly BackendBehaviour[] Weather =
    [
        BackendBehaviour.Answer, BackendBehaviour.Answer, BackendBehaviour.Answer, BackendBehaviour.Answer,
        BackendBehaviour.Refuse, BackendBehaviour.LoseRequest, BackendBehaviour.LoseReply, BackendBehaviour.TalkNonsense,
    ];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 6)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void NothingIsLostOrCountedTwiceWhateverTheNetworkDoes(int seed)
    {
        // The network draws from its own generator, so the number of requests does not alter the
        // operations. Random uses the absolute value of a negative seed, so without the 100 both
        // generators would produce the same numbers.
        var (random, network) = (new Random(seed), new Random(-seed - 100));
        // Each of the 250 steps costs at most one life, so 500 cannot run out, and an activated
        // bank accepts deposits from the first step.
        using var host = new ServiceHost().Start().Having(player => (player.Lives, player.PiggyBankActivated) = (500, true));
        host.Backend.Behaviour = _ =>
        {
            // Random must not be used by several threads at once, so overlapping requests take
            // turns.
            lock (network)
            {
                return Weather[network.Next(Weather.Length)];
            }
        };

        // What the player has, reckoned apart from the game.
        var expected = new Shared.Player { Lives = 500, Inventory = [], PiggyBank = [] };
        for (var step = 0; step < 250; step++)
        {
            // The level is new at each step, so three stars on it can always be deposited.
            Operate(host, expected, random, level: 26 + step);
            // Between operations the game may do nothing, run a frame, settle, retry, refresh from
            // the server, or be killed and relaunched with requests under way. Retry is listed
            // twice to come up twice as often.
            Action[] interludes =
            [
                () => { }, () => host.Frame(), host.Settle, host.Retry, host.Retry,
                host.Players.TryRefreshLocal, () => host.Launch(),
            ];
            interludes[random.Next(interludes.Length)]();
            // The device must be right after each step, whatever has reached the server; the
            // server is compared only at the end.
            Assert.Equal(Holdings(expected), Holdings(host.Player));
        }

        host.Backend.Always(BackendBehaviour.Answer);
        host.Settle();
        Assert.True(host.Await(host.Players.TryPostAllChanges()));
        Assert.Equal(Holdings(expected), Holdings(host.Player));
        Assert.Equal(Holdings(expected), Holdings(host.ServerPlayer!));
    }

    [Fact]
    public void OneChangeIsInFlightUntilAReplyNamesIt()
    {
        using var host = new ServiceHost().Start();
        // The backend receives the change but its reply is lost, so the game cannot tell whether
        // it counted.
        host.Backend.Always(BackendBehaviour.LoseReply);
        host.Players.BuyCoins(5);
        host.Settle();
        // These two purchases wait behind the unconfirmed 5 and are joined into one change of 8.
        host.Players.BuyCoins(7);
        host.Players.BuyCoins(1);
        host.Backend.Always(BackendBehaviour.Answer);
        host.Retry();

        var posts = host.Backend.Received<Shared.Player>();
        // The 5 is posted twice under the same id, then 7 + 1 = 8 follows, and the last post
        // carries no change.
        Assert.Equal([5, 5, 8, null], posts.Select(post => post.Change?.Coins));
        Assert.Equal(posts[0].Change!.ChangeId, posts[1].Change!.ChangeId);
        Assert.All(posts, post => Assert.Equal(0, post.GiftedLives));
        Assert.True(host.Player is { Coins: 13, SentChange: null, PendingChange: null });
    }

    [Fact]
    public void AMergeTakesTheServersCountsAndTheBetterProgress()
    {
        // The device is ahead in level and in the stars of level 1, but behind in gift level and
        // in the stars of level 2, so neither side can simply win.
        using var host = new ServiceHost().Start().Having(player =>
        {
            (player.Coins, player.LevelReached, player.GiftLevel, player.FireActivated) = (9, 12, 2, true);
            (player.StarsAchieved, player.Inventory) = (new() { [1] = 3, [2] = 1 }, new() { ["Fire"] = 4 });
        });
        host.Backend.Always(BackendBehaviour.TalkNonsense);
        // The scripted reply is a well-formed player here, which makes it a way to dictate the
        // server's record.
        host.Backend.Nonsense = """
            { "Coins": 40, "Lives": 2, "LevelReached": 10, "GiftLevel": 7, "StarsAchieved": { "1": 1, "2": 2, "3": 1 },
              "Inventory": null, "AvailableSongs": ["AuroraMusic"], "SelectedSong": "AuroraMusic", "PatchActivated": true }
            """;

        host.Players.TryRefreshLocal();
        host.Settle();

        // Coins, lives and inventory come from the server, with a null inventory becoming empty.
        // Progress takes the higher value, level 12 over 10 and gift level 7 over 2, while
        // activated boosters and songs from both sides are kept.
        Assert.True(host.Player is
        {
            Coins: 40, Lives: 2, GiftedLives: 2, LevelReached: 12, GiftLevel: 7, FireActivated: true, PatchActivated: true,
            Inventory.Count: 0, AvailableSongs: ["ZeroGravityMusic", "AuroraMusic"], SelectedSong: "AuroraMusic",
        });
        // The better result counts per level: 3 over 1, 2 over 1, and level 3 from the server
        // alone.
        Assert.Equal(new() { [1] = 3, [2] = 2, [3] = 1 }, host.Player.StarsAchieved);
        Assert.Equal(host.Machine.Device.UniqueIdentifier, host.Player.DeviceId);
    }

    /// <summary>
    /// Text that does not parse, a cut-off object, an array and an object of another kind are
    /// errors. A null reply succeeds but holds no player, and the last one belongs to another
    /// sign-in.
    /// </summary>
    [Theory]
    [InlineData("<html>Log in first</html>", "[Player] Error: GET Player")]
    [InlineData("""{"Coins":1,"LevelRea""", "[Player] Error: GET Player")]
    [InlineData("[]", "[Player] Error: GET Player")]
    [InlineData("""{"message":"down for maintenance"}""", "[Player] Error: GET Player")]
    [InlineData("null", "[Player] Success: GET Player")]
    [InlineData(
        """{"LevelReached":3,"SignInId":{"UserId":"eve","SignInType":"Google"}}""",
        "[PlayerService][GetPlayerCommand] Ignoring response. Service response Sign-In Id doesn't match local player profile.")]
    public void AReplyThatIsNotThisPlayerChangesNothing(string reply, string logged)
    {
        using var host = new ServiceHost().Start().Having(player => player.Coins = 30);
        var before = JsonConvert.SerializeObject(host.Player);
        host.Backend.Nonsense = reply;
        host.Backend.Always(BackendBehaviour.TalkNonsense);

        host.Start();

        Assert.True(host.HasLogged(logged));
        Assert.Equal(before, JsonConvert.SerializeObject(host.Player));
    }

    [Fact]
    public void TheGameGoesOnWhileTheBackendHangs()
    {
        // Start would settle and so wait for the hanging request, which is why the game is only
        // launched.
        using var host = new ServiceHost(BackendBehaviour.Hang).Launch();
        host.WaitUntil(() => !host.Backend.Requests.IsEmpty);

        host.Players.BuyCoins(20);
        host.Players.BuyLives("MapView", price: 6, lives: 1);
        host.Run(seconds: 30);

        // The new player has no coins and five lives, so 20 - 6 = 14 coins and 5 + 1 = 6 lives.
        Assert.True(host.Player is { Coins: 14, Lives: 6 });
        // The purchases send nothing while the first request is open.
        Assert.Single(host.Backend.Requests);
        // A relaunch keeps both the record and the unsent difference.
        Assert.True(host.Launch().Player is { Coins: 14, Lives: 6, PendingChange.Coins: 14 });
    }

    /// <summary>
    /// Performs one random operation on the game and repeats its effect on the expected record by
    /// separate arithmetic. The guards let through only what the game would accept; a case whose
    /// guard fails falls to the default, so each step changes something.
    /// </summary>
    private static void Operate(ServiceHost host, Shared.Player expected, Random random, int level)
    {
        // The upper bound is exclusive, so the amount runs from 1 to 8.
        var (amount, booster) = (random.Next(1, 9), Boosters[random.Next(Boosters.Length)]);
        var held = expected.Inventory!.GetValueOrDefault(booster);
        switch (random.Next(7))
        {
            case 0 when expected.Coins >= amount:
                host.Players.BuyLives("MapView", amount, lives: 2);
                (expected.Coins, expected.Lives) = (expected.Coins - amount, expected.Lives + 2);
                break;
            case 1 when expected.Coins >= amount:
                host.Players.BuyVirtualBooster("GameView", booster, quantity: 3, amount);
                (expected.Coins, expected.Inventory![booster]) = (expected.Coins - amount, held + 3);
                break;
            case 2 when held > 0:
                host.Players.UseBooster(booster);
                expected.Inventory![booster]--;
                break;
            case 3:
                host.Players.LoseLife();
                expected.Lives--;
                break;
            case 4:
                host.App.PiggyBankService.TryAddCoins(level, stars: 3);
                expected.PiggyBank!.Add(level);
                break;
            case 5 when expected.PiggyBank!.Count > 2:
                host.App.PiggyBankService.BreakPiggyBank();
                // Three deposits pay 5 × 3 + 5 = 20, and nine or more pay 50.
                expected.Coins += 5 * Math.Min(9, expected.PiggyBank.Count) + 5;
                // Levels are added in rising order, so skipping nine removes the nine lowest.
                expected.PiggyBank = [.. expected.PiggyBank.Skip(9)];
                break;
            default:
                host.Players.BuyCoins(amount);
                expected.Coins += amount;
                break;
        }
    }

    /// <summary>
    /// Inventory and bank are sorted, so a different order is no difference, but a booster with
    /// zero stock is printed and must match too.
    /// </summary>
    private static string Holdings(PlayerState player) =>
        $"{player.Coins} coins, {player.Lives} lives, {string.Concat(player.Inventory!.OrderBy(pair => pair.Key))}, "
        + $"bank {string.Join(' ', (player.PiggyBank ?? []).Order())}";
}
