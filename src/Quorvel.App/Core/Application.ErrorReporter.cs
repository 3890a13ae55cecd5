using Nimbrasoft.Quorvel.App.Core.Networking;
using Nimbrasoft.Quorvel.App.Services.Analytics;

namespace Nimbrasoft.Quorvel.App.Core;

public sealed partial class Application
{
    /// <summary>Posts the first few errors of a run straight to the backend, past the queues. Any thread may use it.</summary>
    public sealed class ErrorReporter(string deviceId)
    {
        public const int MaxSentErrorsCount = 5;

        /// <summary>
        /// How long a report may take before it is given up. A dying game waits for its report, and would otherwise
        /// wait as long as the HTTP client does for a backend that does not answer.
        /// </summary>
        public static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

        // Captured here, since an error may be reported from a thread that has not entered the world.
        private readonly World _world = World.Current;
        private readonly string _url = new ServiceUrlResolver().GetServiceUrl(AnalyticsService.ServiceName);
        private readonly Lazy<HttpClient> _httpClient = new(World.Current.Platform.CreateHttpClient);
        private int _sentErrorsCount;

        /// <returns>A task that never fails, and does not need the calling thread to complete.</returns>
        public async Task ReportError(
            string source, string? exceptionString, List<string>? log, IEnumerable<(string Name, string Value)>? fields)
        {
            if (Interlocked.Increment(ref _sentErrorsCount) <= MaxSentErrorsCount)
            {
                await ReportErrorInternal(source, exceptionString, log, fields)
                    .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            }
        }

        private async Task ReportErrorInternal(
            string source, string? exceptionString, List<string>? log, IEnumerable<(string Name, string Value)>? fields)
        {
            var parameters = new Dictionary<string, object?> { ["Source"] = source };
            if (!string.IsNullOrEmpty(exceptionString))
            {
                parameters["Exception"] = exceptionString;
            }

            if (log is { Count: > 0 })
            {
                parameters["Log"] = string.Join(Environment.NewLine, log.ToArray());
            }

            foreach (var (name, value) in fields ?? [])
            {
                parameters.TryAdd(name, value);
            }

            var now = _world.Clock.GetUtcNow().UtcDateTime;
            var report = new AnalyticsEvent
            {
                DeviceId = deviceId,
                Type = "Exception",
                Created = now,
                Sent = now,
                Params = parameters,
            };
            var request = Http.Post(_url, report);
            using var giveUp = new CancellationTokenSource(Patience);
            using var response = await _world
                .RunInBackground(() => _httpClient.Value.SendAsync(request, giveUp.Token), completesOnMainThread: false)
                .ConfigureAwait(false);
        }
    }
}
