namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>Carries topics between parts that do not know each other. Handlers run inside the publisher's call.</summary>
public sealed class EventBroker
{
    private readonly Dictionary<string, MessageReceived?> _subscribers = [];

    public delegate void MessageReceived(string topic, object? data);

    /// <returns>The token whose disposal ends the subscription.</returns>
    public IDisposable Subscribe(string topic, MessageReceived handler)
    {
        _subscribers[topic] = _subscribers.GetValueOrDefault(topic) + handler;
        return new SubscriptionToken(this, topic, handler);
    }

    /// <summary>Calls the handlers that the topic has at this moment, in the order of their subscription.</summary>
    public void Publish(string topic, object? data = null) => _subscribers.GetValueOrDefault(topic)?.Invoke(topic, data);

    private void Unsubscribe(string topic, MessageReceived? handler) => _subscribers[topic] -= handler;

    private sealed class SubscriptionToken(EventBroker broker, string topic, MessageReceived? handler) : IDisposable
    {
        public void Dispose()
        {
            broker.Unsubscribe(topic, handler);
            handler = null;
        }
    }
}
