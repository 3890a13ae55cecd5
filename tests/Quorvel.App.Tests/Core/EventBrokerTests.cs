/*
 * Pins down how EventBroker delivers: topics match exactly, each subscription has its own token,
 * and a delivery keeps the subscribers it began with.
 */
namespace Nimbrasoft.Quorvel.App.Tests;

public sealed class EventBrokerTests
{
    private readonly EventBroker _broker = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void ATokenEndsOneSubscriptionOfOneExactTopic()
    {
        var token = _broker.Subscribe("Player", Hear);
        _broker.Subscribe("Player", Hear);
        _broker.Publish("Player", 1);
        _broker.Publish("Player/Coins", 2);
        _broker.Publish("player", 3);
        // Disposing the token twice must not take the second, equal subscription with it, which
        // still hears 4.
        token.Dispose();
        token.Dispose();
        _broker.Publish("Player", 4);

        Assert.Equal(["Player 1", "Player 1", "Player 4"], _heard);
    }

    [Fact]
    public void ChangesDuringADeliveryCountFromTheNext()
    {
        IDisposable? second = null;
        _broker.Subscribe("Topic", (_, _) =>
        {
            second!.Dispose();
            _broker.Subscribe("Topic", (_, data) => Hear("late", data));
        });
        second = _broker.Subscribe("Topic", Hear);
        // The second subscriber is disposed before its turn but still hears 1, while the one added
        // meanwhile first hears 2.
        _broker.Publish("Topic", 1);
        _broker.Publish("Topic", 2);

        Assert.Equal(["Topic 1", "late 2"], _heard);
    }

    private void Hear(string topic, object? data) => _heard.Add($"{topic} {data}");
}
