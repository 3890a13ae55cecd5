/*
 * Checks the analytics dependencies of the platform and remembers whether they were available.
 * Awake and resume both go through EnsureInitialised, which does nothing once a start has
 * succeeded. Only a status of Available counts as success, so any other status leaves the next
 * resume to try again.
 */
namespace Nimbrasoft.Quorvel.App.Services.Analytics;

/// <summary>Starts the platform's own usage statistics. A start that fails is tried again on the next resume.</summary>
public sealed class AppAnalyticsSdk
{
    private static readonly PerWorld<AppAnalyticsSdk> Instances = new(_ => new AppAnalyticsSdk());

    private bool _initialising;
    private bool _isInitialised;

    public static AppAnalyticsSdk Instance => Instances.Value;

    public Task OnAwake() => EnsureInitialised();

    public Task OnPauseChanged(bool isPaused) => isPaused ? Task.CompletedTask : EnsureInitialised();

    public Task EnsureInitialised() => _isInitialised ? Task.CompletedTask : Initialise();

    public async Task Initialise()
    {
        // A resume may come while the check is still awaited. That second call returns at once,
        // without the outcome.
        if (_initialising)
        {
            return;
        }

        _initialising = true;
        Debug.Log("[AppAnalyticsSdk] Starting");
        try
        {
            var status = await World.Current.Platform.AnalyticsSdk.CheckDependencies();
            _isInitialised = status == IAnalyticsSdk.Available;
            if (_isInitialised)
            {
                Debug.Log("[AppAnalyticsSdk] Started");
            }
            else
            {
                Debug.LogError($"[AppAnalyticsSdk] Cannot start: {status}");
            }
        }
        catch (Exception error)
        {
            Debug.LogError($"[AppAnalyticsSdk] Error while starting: {error.Message}");
            throw;
        }
        finally
        {
            // Cleared after a failure too, or no later call could start again.
            _initialising = false;
        }
    }
}
