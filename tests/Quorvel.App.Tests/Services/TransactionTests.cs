/*
 * Tests that TransactionService reports a purchase to the backend once, in the expected JSON, and
 * keeps it across a restart until it is delivered. Bundle is the shared product, and each test
 * copies it with its own transaction id, so the static instance never changes.
 */
namespace Nimbrasoft.Quorvel.App.Tests;

public sealed class TransactionTests
{
    private static readonly Product Bundle =
        new("bundle", 1.99m, "EUR", new(PayoutType.Currency, "", 100), new(PayoutType.Item, "Fire", 2, "gift"));

    [Fact]
    public void APurchaseIsPostedOnceWithoutItsEmptyFacts()
    {
        using var host = new ServiceHost { Machine = { Device = { UniqueIdentifier = "d" } } }.Start();

        host.App.TransactionService.SaveTransaction(Bundle with { TransactionId = "t1", Receipt = "" });
        // The retry gives the service a chance to send the purchase again, and Single below fails
        // if it does.
        host.Retry();

        // Receipt and the currency payout's Subtype and Data are missing from the body. Price is
        // written as a string, quantities as numbers.
        Assert.Equal(
            "{'TransactionId':'t1','StoreType':'GooglePlay',"
            + "'Created':'2030-05-17T09:00:00.016Z','Sent':'2030-05-17T09:00:00.016Z',"
            + "'DeviceId':'d','ProductId':'bundle','ProductType':'Consumable','IsoCurrencyCode':'EUR','Price':'1.99','Payouts':"
            + "[{'Type':'Currency','Quantity':100.0},{'Type':'Item','Subtype':'Fire','Quantity':2.0,'Data':'gift'}]}",
            host.Backend.Requests.Single(request => request.Service == "Transaction").Body.Replace('"', '\''));
        Assert.True(host.HasLogged("[Transaction] Success: POST Transaction - TransactionId: t1, ProductId: bundle"));
    }

    [Fact]
    public void PurchasesSurviveAKillBeforeTheirFirstAttempt()
    {
        using var host = new ServiceHost().Start();
        Array.ForEach(["t1", "t2"], id => host.App.TransactionService.SaveTransaction(Bundle with { TransactionId = id }));

        // The restart follows the saves directly, so the purchases can only come from storage.
        // They must arrive in the order they were saved, and their files must be gone afterwards.
        host.Start().Retry();

        Assert.Equal(["t1", "t2"], host.Backend.Received<Transaction>().Select(sent => sent.TransactionId));
        Assert.Empty(host.FilesIn("FileCache"));
    }
}
