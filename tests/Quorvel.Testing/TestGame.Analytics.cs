using Nimbrasoft.Quorvel.App.Core.IO;

namespace Nimbrasoft.Quorvel.Testing;

public sealed partial class TestGame
{
    /// <summary>
    /// The analytics events of a type that wait on disk, as all do on a machine without a backend, oldest first.
    /// </summary>
    public List<AnalyticsEvent> Reported(string type)
    {
        WaitUntil(() => !World.RunContinuations() && Application.CommunicationManager.IsIdle);
        var queue = new FileCache();
        // Two events sent close together may fail, and so be queued, in either order: they keep the time they were made.
        var events = queue.GetKeys<AnalyticsEvent>().OrderBy(long.Parse).Select(key => queue.GetItem<AnalyticsEvent>(key)!);
        return [.. events.Where(item => item.Type == type).OrderBy(item => item.Created)];
    }
}
