/*
 * Applies every operation on the player through Change, which reads a copy of the record, checks a
 * condition, edits the copy and saves it. Saving stores the record, publishes events and queues a
 * post to the backend. The edits use PlayerEdits, so that differences gather in the pending change
 * until the synchronising half of this class sends them. Purchases with coins go through Pay,
 * which adds the price check.
 */
using Nimbrasoft.Quorvel.App.Core.IO;
using Nimbrasoft.Quorvel.App.Core.Networking;
using Nimbrasoft.Quorvel.App.Services.Analytics;

namespace Nimbrasoft.Quorvel.App.Services;

/// <summary>The only writer of the player record. An operation takes effect at once; the backend hears of it later.</summary>
public sealed partial class PlayerService : IPlayerSource
{
    private readonly EventBroker _eventBroker;
    private readonly CommunicationManager _communicationManager;
    private readonly FileRepository _fileRepository;
    private readonly PlayerPreferences _playerPreferences;
    private readonly PlayerRepository _playerRepository;
    private readonly AnalyticsService _analytics;

    public PlayerService(
        EventBroker eventBroker,
        CommunicationManager communicationManager,
        FileRepository fileRepository,
        PlayerPreferences playerPreferences,
        PlayerRepository playerRepository,
        AnalyticsService analytics)
    {
        (_eventBroker, _communicationManager, _fileRepository) = (eventBroker, communicationManager, fileRepository);
        (_playerPreferences, _playerRepository, _analytics) = (playerPreferences, playerRepository, analytics);
        communicationManager.RegisterInMemoryChannel(PlayerRepository.ServiceName);
    }

    /// <returns>A copy of the stored record: changing it changes nothing.</returns>
    public Model.Player GetPlayer() => _playerPreferences.Player;

    /// <summary>
    /// Does nothing without lives.
    /// </summary>
    public void LoseLife() => Change(when: player => player.HasLives, player =>
    {
        player.AddLives(-1);
        // Gifted lives are used up first, as sign-in hands over only Lives minus GiftedLives. With
        // 5 lives of which 2 are gifted, a loss leaves 4 and 1, so 3 still count for the account.
        player.GiftedLives = Math.Max(0, player.GiftedLives - 1);
    });

    public void BuyLives(string? source, int price, int lives) => Pay(price, player =>
    {
        player.AddLives(lives);
        _analytics.LogVirtualPurchase(source, AnalyticsService.LivesVirtualPurchase, lives, price);
    });

    public void ReplenishLives(int lives) => Change(player =>
    {
        player.AddLives(lives);
        // Raising both numbers keeps these lives out of what sign-in hands to an account. BuyLives
        // raises only Lives.
        player.GiftedLives += lives;
    });

    /// <returns>Whether the coins sufficed.</returns>
    public bool SpendCoins(int price) => Pay(price, _ => { });

    public void BuyCoins(int coins) => Change(player => player.AddCoins(coins));

    public void BuyBundle(int coins, IReadOnlyDictionary<string, int> boosters) => Change(player =>
    {
        player.AddCoins(coins);
        foreach (var (name, quantity) in boosters)
        {
            player.AddBooster(name, quantity);
        }
    });

    public void BuyVirtualBooster(string? source, string boosterName, int quantity, int price) => Pay(price, player =>
    {
        _analytics.LogVirtualPurchase(source, boosterName, quantity, price);
        player.AddBooster(boosterName, quantity);
    });

    public void BuyBooster(string boosterName, int quantity) => Change(player => player.AddBooster(boosterName, quantity));

    /// <summary>Gives boosters and introduces their kind, which buying them does not.</summary>
    public void AwardBooster(string boosterName, int quantity) => Change(player =>
    {
        player.AddBooster(boosterName, quantity);
        // The flags are only ever switched on here: awarding one kind leaves the others as they
        // were.
        player.LuckySwirlActivated |= boosterName == ProductConstants.LuckySwirl;
        player.TileSwapActivated |= boosterName == ProductConstants.TileSwap;
        player.FireActivated |= boosterName == ProductConstants.Fire;
        player.PatchActivated |= boosterName == ProductConstants.Patch;
    });

    public void UseBooster(string boosterName) =>
        Change(when: player => player.Inventory?.ContainsKey(boosterName) == true, player =>
        {
            player.AddBooster(boosterName, -1);
            // The key may be present with a count of 0, which the line above turns into -1.
            player.Inventory![boosterName] = Math.Max(0, player.Inventory[boosterName]);
        });

    public void AddGift(GiftBox giftBox) => Change(player =>
    {
        // Makes sure that a pending change exists even for a box that gives nothing, so that the
        // post carries a change for the backend to confirm.
        player.Pending();
        // Only the first coin gift and the first life gift count, whereas every booster gift is
        // added.
        if (Array.Find(giftBox.Gifts, gift => gift.Type == GiftType.Coin) is { Quantity: > 0 } coins)
        {
            player.AddCoins(coins.Quantity);
        }

        if (Array.Find(giftBox.Gifts, gift => gift.Type == GiftType.Life) is { Quantity: > 0 } lives)
        {
            player.AddLives(lives.Quantity);
        }

        foreach (var booster in giftBox.Gifts.Where(gift => gift.Type == GiftType.Booster))
        {
            player.AddBooster($"{booster.BoosterType}", booster.Quantity);
        }

        player.GiftLevel = player.LevelReached;
        _analytics.LogEndOfChapterGift(player.LevelReached, giftBox);
    });

    /// <summary>
    /// Notes no difference, because the posted record itself holds the progress and a merge keeps
    /// the higher level and stars.
    /// </summary>
    public void UpdateLevelProgress(int levelReached, int level, int starsAchieved) => Change(player =>
    {
        player.LevelReached = levelReached;
        (player.StarsAchieved ??= [])[level] = starsAchieved;
    });

    public void BuySongs(string? source, int price, IReadOnlyCollection<string> songs) => Pay(price, player =>
    {
        // The union keeps a song that is already owned from being listed twice.
        player.AvailableSongs = [.. (player.AvailableSongs ?? []).Union(songs)];
        _analytics.LogVirtualPurchase(source, AnalyticsService.SoundtracksVirtualPurchase, songs.Count, price);
        _eventBroker.Publish("Player/AvailableSongs", player);
    });

    /// <summary>
    /// The pending change holds the choice itself, not a difference, so the latest one replaces an
    /// earlier one.
    /// </summary>
    public void ChangeSelectedSong(string selectedSong) =>
        Change(player => player.SelectedSong = player.Pending().SelectedSong = selectedSong);

    /// <summary>
    /// A bank that is already active causes no save and no post.
    /// </summary>
    public void ActivatePiggyBank() =>
        Change(when: player => !player.PiggyBankActivated, player => player.PiggyBankActivated = true);

    /// <summary>
    /// Gives false, and stores nothing, if the bank is inactive or already holds the level. A bank
    /// that is still null accepts it.
    /// </summary>
    public bool TryAddToPiggyBank(int level) =>
        Change(when: player => player.PiggyBankActivated && player.PiggyBank?.Contains(level) != true, player =>
        {
            player.Deposit(level);
            // Counted after the deposit, so the new level is included. Deposit has created the
            // list if there was none.
            var content = new PiggyBankContent(player.PiggyBank!.Count);
            _analytics.LogPiggyBankDeposit(level, content.LevelsCount, content.Coins);
        });

    /// <summary>Pays out the lowest levels, a full bank's worth at most. The rest stay deposited.</summary>
    public void BreakPiggyBank() => Change(when: player => player.PiggyBankActivated, player =>
    {
        var content = PiggyBankService.Payable((player.PiggyBank ??= []).Count);
        // A list of its own, because Withdraw removes levels from the bank. Of 11 levels the
        // lowest 9 are paid out and 2 stay.
        var levels = player.PiggyBank.Order().Take(content.LevelsCount).ToList();
        player.AddCoins(content.Coins);
        // An empty bank has no level to withdraw, so without this line the pending list could stay
        // null.
        player.Pending().PiggyBank ??= [];
        levels.ForEach(player.Withdraw);
        _analytics.LogPiggyBankBroken(content.LevelsCount, content.Coins);
    });

    /// <summary>Stores the record and publishes what changed, without posting it.</summary>
    public void SavePlayerLocal(Model.Player player)
    {
        // Must be read before the new record is stored, or the comparisons below would find no
        // difference.
        var oldPlayer = GetPlayer();
        _fileRepository.SetItem(player);
        _eventBroker.Publish("Player", player);
        PublishIf(player.Coins != oldPlayer.Coins, "Player/Coins");
        PublishIf(player.Lives != oldPlayer.Lives, "Player/Lives");
        PublishIf(player.SelectedSong != oldPlayer.SelectedSong, "Player/SelectedSong");

        void PublishIf(bool hasChanged, string topic)
        {
            if (hasChanged)
            {
                _eventBroker.Publish(topic, player);
            }
        }
    }

    /// <summary>
    /// Payment and delivery are one edit, so they are stored and posted together. A price equal to
    /// the coins held is accepted and leaves 0. If the coins fall short nothing is delivered and
    /// the result is false, which the void purchase methods do not pass on.
    /// </summary>
    private bool Pay(int price, Action<Model.Player> deliver) => Change(when: player => player.Coins >= price, player =>
    {
        player.AddCoins(-price);
        deliver(player);
    });

    private void Change(Action<Model.Player> edit) => Change(when: _ => true, edit);

    private bool Change(Predicate<Model.Player> when, Action<Model.Player> edit)
    {
        var player = GetPlayer();
        if (!when(player))
        {
            return false;
        }

        // Works on a copy, so an edit that throws leaves the stored record as it was.
        edit(player);
        SavePlayer(player);
        return true;
    }

    private void SavePlayer(Model.Player player)
    {
        SavePlayerLocal(player);
        // SwitchTo compares this count before and after its request to see whether the player did
        // something meanwhile. SavePlayerLocal does not raise it, so a merged reply is not taken
        // for an operation.
        _operationCount++;
        // The command holds no record. It takes the stored one when its request is built, so a
        // post that has waited sends the latest state.
        _communicationManager.Send(new PostPlayerCommand(this));
    }
}
