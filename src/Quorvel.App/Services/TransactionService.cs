/*
 * Turns a store purchase into a Transaction and sends it to the backend through the communication
 * manager. The constructor registers the channel with its offline cache, after which
 * SaveTransaction only converts the product and hands over a command. That command stamps the
 * sending time when its request is built.
 */
using System.Globalization;
using Nimbrasoft.Quorvel.App.Core.Networking;

namespace Nimbrasoft.Quorvel.App.Services;

/// <summary>Posts a record of every completed store purchase.</summary>
public sealed class TransactionService
{
    public const string ServiceName = "Transaction";

    private readonly CommunicationManager _communicationManager;
    private readonly PlayerPreferences _playerPreferences;

    public TransactionService(CommunicationManager communicationManager, PlayerPreferences playerPreferences)
    {
        (_communicationManager, _playerPreferences) = (communicationManager, playerPreferences);
        communicationManager.RegisterTransactionChannel<Transaction>(
            ServiceName, offlineCacheSize: 100, transaction => new TransactionCommand(transaction));
    }

    public string? DeviceId => _playerPreferences.DeviceId;

    public SignInId? SignInId => _playerPreferences.SignInId;

    public static StoreType GetStoreType() => StoreType.GooglePlay;

    /// <summary>
    /// The price is written with the invariant culture, so 1.99 becomes "1.99" even on a device
    /// that uses a decimal comma.
    /// </summary>
    public static Transaction ConvertToShared(Product product, string? deviceId, SignInId? signInId) => new()
    {
        TransactionId = product.TransactionId,
        StoreType = GetStoreType(),
        Created = World.Current.Clock.GetUtcNow().UtcDateTime,
        DeviceId = deviceId,
        SignInId = signInId,
        ProductId = product.Id,
        ProdcutStoreSpecificId = NoneIfEmpty(product.StoreSpecificId),
        ProductType = product.Type.ToString(),
        IsoCurrencyCode = product.IsoCurrencyCode,
        Price = product.LocalizedPrice.ToString(CultureInfo.InvariantCulture),
        Receipt = NoneIfEmpty(product.Receipt),
        Payouts = ConvertToShared(product.Payouts),
    };

    /// <summary>
    /// Null and an empty list both become null, so the record never carries an empty array.
    /// </summary>
    public static TransactionPayout[]? ConvertToShared(IReadOnlyList<PayoutDefinition>? payouts) =>
        payouts is { Count: > 0 } ? [.. payouts.Select(payout => ConvertToShared(payout)!)] : null;

    public static TransactionPayout? ConvertToShared(PayoutDefinition? payout) => payout is null ? null : new()
    {
        Type = payout.Type.ToString(),
        Subtype = NoneIfEmpty(payout.Subtype),
        Quantity = payout.Quantity,
        Data = NoneIfEmpty(payout.Data),
    };

    /// <summary>
    /// The ids are read now, so the record keeps the device and account of this moment even if the
    /// player signs in or out before it is sent.
    /// </summary>
    public void SaveTransaction(Product product) =>
        _communicationManager.Send(new TransactionCommand(ConvertToShared(product, DeviceId, SignInId)));

    private static string? NoneIfEmpty(string? text) => text is "" ? null : text;

    private sealed class TransactionCommand(Transaction transaction) : PostItemCommand<Transaction>(transaction)
    {
        public override HttpRequestMessage CreateRequest(string serviceUrl)
        {
            // Set here and not in ConvertToShared, so a record that has to wait keeps its Created
            // time: bought at 10:00 and requested at 10:05, it carries both times.
            Item!.Sent = World.Current.Clock.GetUtcNow().UtcDateTime;
            return base.CreateRequest(serviceUrl);
        }

        public override string ToLog() => $"POST Transaction - TransactionId: {Item!.TransactionId}, ProductId: {Item.ProductId}";
    }
}
