using Nimbrasoft.Quorvel.App.Core.IO;
using Nimbrasoft.Quorvel.App.Core.Networking;
using Nimbrasoft.Quorvel.App.Services.Analytics;

namespace Nimbrasoft.Quorvel.App.Core;

public sealed partial class Application
{
    /// <summary>
    /// Posts the first few errors of a run straight to the backend, past the queues, with the paths that name the player
    /// written as placeholders. A report is kept on disk until the backend has taken it, so one that could not be sent,
    /// or was not answered in time, is sent again at the next start that has a backend. Any thread may use it.
    /// </summary>
    public sealed class ErrorReporter
    {
        public const int MaxSentErrorsCount = 5;

        /// <summary>
        /// How long a report may take before it is given up and left for the next start. A dying game waits for its
        /// report, and would otherwise wait as long as the HTTP client does for a backend that does not answer.
        /// </summary>
        public static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

        private readonly string _deviceId;

        // Captured here, since an error may be reported from a thread that has not entered the world.
        private readonly World _world = World.Current;
        private readonly string _url;
        private readonly Lazy<HttpClient> _httpClient = new(World.Current.Platform.CreateHttpClient);
        private readonly ErrorReportQueue _queue;
        private readonly PathScrubber _scrubber;
        private int _sentErrorsCount;

        /// <summary>
        /// Also sends, in the background, what earlier runs left; those reports are not counted among this run's. Without
        /// a backend they wait for a start that has one.
        /// </summary>
        public ErrorReporter(string deviceId)
        {
            _deviceId = deviceId;
            var backend = new ServiceUrlResolver();
            _url = backend.GetServiceUrl(AnalyticsService.ServiceName);
            var platform = _world.Platform;
            _queue = new ErrorReportQueue(platform.DataFolder, MaxSentErrorsCount);
            _scrubber = new PathScrubber(platform.DataFolder, AppContext.BaseDirectory, platform.HomeFolder);
            if (backend.HasBackend)
            {
                _ = _world.RunInBackground(SendLeftReports, completesOnMainThread: false);
            }
        }

        /// <returns>
        /// A task that never fails, completes within <see cref="Patience"/>, and does not need the calling thread to
        /// complete, so that a dying game's thread may block on it.
        /// </returns>
        public Task ReportError(
            string source, string? exceptionString, List<string>? log, IEnumerable<(string Name, string Value)>? fields) =>
            Interlocked.Increment(ref _sentErrorsCount) <= MaxSentErrorsCount
                ? ReportErrorInternal(source, exceptionString, log, fields)
                : Task.CompletedTask;

        private async Task ReportErrorInternal(
            string source, string? exceptionString, List<string>? log, IEnumerable<(string Name, string Value)>? fields)
        {
            try
            {
                var report = CreateReport(source, exceptionString, log, fields);
                await Send(report, _queue.Add(report)).ConfigureAwait(false);
            }
            catch (Exception)
            {
                // A report is worth less than the game it tells of.
            }
        }

        private AnalyticsEvent CreateReport(
            string source, string? exceptionString, List<string>? log, IEnumerable<(string Name, string Value)>? fields)
        {
            var parameters = new Dictionary<string, object?> { ["Source"] = source };
            if (!string.IsNullOrEmpty(exceptionString))
            {
                parameters["Exception"] = _scrubber.Scrub(exceptionString);
            }

            if (log is { Count: > 0 })
            {
                parameters["Log"] = _scrubber.Scrub(string.Join(Environment.NewLine, log.ToArray()));
            }

            foreach (var (name, value) in fields ?? [])
            {
                parameters.TryAdd(_scrubber.Scrub(name), _scrubber.Scrub(value));
            }

            var now = _world.Clock.GetUtcNow().UtcDateTime;
            return new AnalyticsEvent { DeviceId = _deviceId, Type = "Exception", Created = now, Sent = now, Params = parameters };
        }

        private async Task<bool> SendLeftReports()
        {
            await Task.WhenAll(_queue.ReadAll().Select(left =>
            {
                left.Report.Sent = _world.Clock.GetUtcNow().UtcDateTime;
                return Send(left.Report, left.Key);
            })).ConfigureAwait(false);
            return true;
        }

        /// <summary>
        /// Sends once, and forgets the kept report only when the backend took it. A report that finds no backend, no
        /// connection or a failing one, or that was given up for taking too long, waits on disk for a later start.
        /// </summary>
        private async Task Send(AnalyticsEvent report, long? key)
        {
            using var giveUp = new CancellationTokenSource();
            var request = Http.Post(_url, report);
            var sending = _world.RunInBackground(
                () => _httpClient.Value.SendAsync(request, giveUp.Token), completesOnMainThread: false);
            bool isTaken;
            try
            {
                // The body is not read: the status alone tells whether the backend has the report.
                using var response = await sending.WaitAsync(Patience, _world.Clock).ConfigureAwait(false);
                isTaken = response.IsSuccessStatusCode;
            }
            catch (TimeoutException)
            {
                giveUp.Cancel();
                _ = sending.ContinueWith(Forget, TaskScheduler.Default);
                return;
            }
            catch (Exception)
            {
                return;
            }

            if (isTaken && key is { } sent)
            {
                _queue.Remove(sent);
            }
        }

        /// <summary>Disposes a reply that came too late, and takes note of a failure, which nobody awaits any more.</summary>
        private static void Forget(Task<HttpResponseMessage> late)
        {
            if (late.IsCompletedSuccessfully)
            {
                late.Result.Dispose();
            }
            else
            {
                _ = late.Exception;
            }
        }
    }
}
