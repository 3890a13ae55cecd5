namespace Nimbrasoft.Quorvel.Engine.Testing;

/// <summary>
/// What the HTTP requests of a test machine's games go through, in step with the host's frames, so that a reply lands in
/// a frame that the network chooses rather than whenever a socket brings it.
/// </summary>
public interface ITestNetwork
{
    HttpMessageHandler CreateHandler();

    /// <summary>Waits, on the host's thread, until what the world does in the background has sent what it will.</summary>
    void Settle(World world);

    /// <summary>
    /// Sends what the games have sent since the last call, once the world's work in the background has settled, and hands
    /// them the replies that are due. A host calls it on its own thread: before each frame, and while it waits without
    /// frames, when every reply that can come is due at once.
    /// </summary>
    /// <returns>Whether anything was sent or handed on.</returns>
    bool Pass(World world, bool isWaiting);
}
