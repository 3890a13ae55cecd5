using Nimbrasoft.Quorvel.App.Core.Networking;

namespace Nimbrasoft.Quorvel.App.Services;

// Keeps the record in step with the backend's copy. One change is in flight at a time, under an identifier, and is sent
// until a reply names it; later operations gather in the pending change. Both are applied again on top of every reply.
public sealed partial class PlayerService
{
    private int _operationCount;
    private bool _isChangingSignIn;

    private string? DeviceId => _playerPreferences.DeviceId;

    private SignInId? SignInId => _playerPreferences.SignInId;

    /// <summary>Asks the backend for its copy, which is merged when it comes.</summary>
    public void TryRefreshLocal()
    {
        var player = GetPlayer();
        if (string.IsNullOrEmpty(player.DeviceId))
        {
            (player.DeviceId, player.SignInId) = (DeviceId, SignInId);
            SavePlayerLocal(player);
        }

        _communicationManager.Send(new GetPlayerCommand(this, DeviceId, SignInId));
    }

    /// <summary>Whether a backend keeps a copy of the record. Without one, an account's progress lives only here.</summary>
    public bool HasBackend => _communicationManager.HasBackend;

    /// <summary>Posts the record until the backend has confirmed every change.</summary>
    /// <returns>Whether the backend now has all that the device has.</returns>
    public async Task<bool> TryPostAllChanges()
    {
        do
        {
            var command = new PostPlayerCommand(this);
            if (!await _communicationManager.TrySend(command) || _isChangingSignIn
                || (GetPlayer().SentChange is { } sent && sent.ChangeId == command.Item!.Change?.ChangeId))
            {
                return false;
            }
        }
        while (GetPlayer() is not { SentChange: null, PendingChange: null });

        return true;
    }

    /// <summary>Hands the device's progress to an account or, without one, starts again from a new player.</summary>
    public async Task ChangeSignIn(SignInId? signInId)
    {
        var player = GetPlayer();
        if (player.SignInId != signInId)
        {
            await (signInId is { } account ? SignIn(player, account) : SignOut());
        }
    }

    private static Shared.Player ConvertToShared(Model.Player player)
    {
        var shared = player.CopyAs<Shared.Player>();
        (shared.GiftedLives, shared.Change) = (0, player.SentChange);
        return shared;
    }

    private static Model.Player ConvertToLocal(Model.Player localPlayer, Shared.Player sharedPlayer)
    {
        var player = sharedPlayer.CopyAs<Model.Player>();
        player.GiftedLives = Math.Min(localPlayer.GiftedLives, sharedPlayer.Lives);
        player.Inventory ??= [];
        return player;
    }

    private static Model.Player MergePlayer(Model.Player localPlayer, Shared.Player servicePlayer)
    {
        var merged = ConvertToLocal(localPlayer, servicePlayer);
        (merged.DeviceId, merged.SignInId) = (localPlayer.DeviceId, localPlayer.SignInId);
        var isConfirmed = localPlayer.SentChange?.ChangeId == servicePlayer.Change?.ChangeId;
        merged.SentChange = isConfirmed ? null : localPlayer.SentChange;
        ApplyChange(merged, merged.SentChange);
        KeepLocalWork(merged, localPlayer);
        return merged;
    }

    /// <summary>Adds to the backend's record what it may not know yet: the better progress, and the pending change.</summary>
    private static void KeepLocalWork(Model.Player player, Model.Player localPlayer)
    {
        player.StarsAchieved = MergeStarsAchieved(localPlayer.StarsAchieved ?? [], player.StarsAchieved ?? []);
        player.LevelReached = Math.Max(player.LevelReached, localPlayer.LevelReached);
        player.GiftLevel = Math.Max(player.GiftLevel, localPlayer.GiftLevel);
        player.AvailableSongs = [.. (localPlayer.AvailableSongs ?? []).Union(player.AvailableSongs ?? [])];
        player.LuckySwirlActivated |= localPlayer.LuckySwirlActivated;
        player.TileSwapActivated |= localPlayer.TileSwapActivated;
        player.FireActivated |= localPlayer.FireActivated;
        player.PatchActivated |= localPlayer.PatchActivated;
        player.PiggyBankActivated |= localPlayer.PiggyBankActivated;
        player.PendingChange = localPlayer.PendingChange;
        ApplyChange(player, player.PendingChange);
    }

    private static Dictionary<int, int> MergeStarsAchieved(Dictionary<int, int> local, Dictionary<int, int> service) =>
        local.Concat(service).AggregateBy(pair => pair.Key, 0, (best, pair) => Math.Max(best, pair.Value)).ToDictionary();

    private static void ApplyChange(Model.Player player, PlayerChange? change)
    {
        if (change is not null)
        {
            player.Apply(change);
            player.GiftedLives = Math.Min(player.GiftedLives, player.Lives);
            player.PiggyBank = player.PiggyBank is [] ? null : player.PiggyBank;
        }
    }

    private Task SignIn(Model.Player player, SignInId signInId)
    {
        var paidLives = player.Lives - player.GiftedLives;
        player.SignInId = signInId;
        player.PendingChange = null;
        player.SentChange = new PlayerChange
        {
            ChangeId = Guid.NewGuid().ToString(),
            Coins = player.Coins > 0 ? player.Coins : null,
            Lives = paidLives > 0 ? paidLives : null,
            Inventory = player.Inventory?.ToDictionary(),
            PiggyBank = player.PiggyBank?.ConvertAll(level => new PiggyBankChange { Action = ChangeAction.Add, Level = level }),
        };
        return SwitchTo(player, _playerRepository.SignInPlayer);
    }

    private Task SignOut() => SwitchTo(PlayerFactory.CreateDefaultPlayer(), _playerRepository.SavePlayer);

    /// <summary>Stores the record, posts it directly, and takes over the reply with what the player has done meanwhile.</summary>
    private async Task SwitchTo(Model.Player player, Func<Shared.Player, Task<Shared.Player?>> post)
    {
        SavePlayerLocal(player);
        var operationsBefore = _operationCount;
        _isChangingSignIn = true;
        var reply = await post(ConvertToShared(player));
        _isChangingSignIn = false;
        if (reply is null)
        {
            return;
        }

        var current = GetPlayer();
        var switched = ConvertToLocal(current, reply);
        if (_operationCount == operationsBefore)
        {
            SavePlayerLocal(switched);
        }
        else
        {
            KeepLocalWork(switched, current);
            SavePlayer(switched);
        }
    }

    private Shared.Player PrepareRequest()
    {
        // During a change of sign-in the pending change stays pending: the reply to that change cannot contain it.
        var player = GetPlayer();
        if (!_isChangingSignIn && player is { SentChange: null, PendingChange: { } change })
        {
            change.ChangeId ??= Guid.NewGuid().ToString();
            (player.SentChange, player.PendingChange) = (change, null);
            SavePlayerLocal(player);
        }

        return ConvertToShared(player);
    }

    private async Task MergeResponse(HttpResponseMessage response, string commandName)
    {
        if (!response.IsSuccessStatusCode || await PlayerRepository.ReadPlayer(response) is not { } reply)
        {
            return;
        }

        // The profile is signed in a moment before the record is. The account's coins must not replace the device's then.
        var player = GetPlayer();
        if (reply.SignInId == SignInId && reply.SignInId == player.SignInId)
        {
            SavePlayerLocal(MergePlayer(player, reply));
        }
        else
        {
            Debug.LogError($"[PlayerService][{commandName}] Ignoring response. "
                + "Service response Sign-In Id doesn't match local player profile.");
        }
    }

    private sealed class GetPlayerCommand(PlayerService service, string? deviceId, SignInId? signInId) : IChannelCommand
    {
        public string ServiceName => PlayerRepository.ServiceName;

        public HttpRequestMessage CreateRequest(string serviceUrl) => PlayerRepository.CreateGet(serviceUrl, deviceId, signInId);

        public Task ProcessResponse(HttpResponseMessage response) => service.MergeResponse(response, nameof(GetPlayerCommand));

        public string ToLog() => "GET Player";
    }

    private sealed class PostPlayerCommand(PlayerService service) : PostItemCommand<Shared.Player>(null)
    {
        public override HttpRequestMessage CreateRequest(string serviceUrl)
        {
            Item = service.PrepareRequest();
            return base.CreateRequest(serviceUrl);
        }

        public override Task ProcessResponse(HttpResponseMessage response) =>
            service.MergeResponse(response, nameof(PostPlayerCommand));
    }
}
