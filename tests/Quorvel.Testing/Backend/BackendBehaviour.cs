namespace Nimbrasoft.Quorvel.Testing;

/// <summary>What the <see cref="LoopbackBackend"/> does with a request.</summary>
public enum BackendBehaviour
{
    Answer,

    /// <summary>Status 500, without effect.</summary>
    Refuse,

    /// <summary>The connection closes, without effect.</summary>
    LoseRequest,

    /// <summary>The request takes effect, then the connection closes.</summary>
    LoseReply,

    /// <summary>The request takes effect, and its reply waits for <see cref="LoopbackBackend.Release"/>.</summary>
    HoldReply,

    /// <summary>No effect and no reply, ever.</summary>
    Hang,

    /// <summary>Status 200 with <see cref="LoopbackBackend.Nonsense"/>, without effect.</summary>
    TalkNonsense,
}
