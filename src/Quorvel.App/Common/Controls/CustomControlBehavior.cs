namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>The base of all controls. What it hands out is there from the control's first frame on.</summary>
public abstract class CustomControlBehavior : Component
{
    private readonly List<IDisposable> _subscriptions = [];
    private Action? _runAfterStart;

    public Application CurrentApplication { get; private set; } = null!;

    public ViewManager ViewManager { get; private set; } = null!;

    public AudioManager AudioManager => ViewManager.AudioManager;

    public CommonResources CommonResources => ViewManager.CommonResources;

    protected bool WasStarted { get; private set; }

    protected override void OnStart()
    {
        CurrentApplication = Application.Current;
        ViewManager = SceneObject.Root.Get<ViewManager>();
        WasStarted = true;
        _runAfterStart?.Invoke();
        _runAfterStart = null;
    }

    protected override void OnDestroyed() => _subscriptions.ForEach(subscription => subscription.Dispose());

    /// <summary>Runs the work now or, before the control has started, at its start, in the order given.</summary>
    protected void WhenStarted(Action work)
    {
        if (WasStarted)
        {
            work();
        }
        else
        {
            _runAfterStart += work;
        }
    }

    /// <summary>Calls the handler now and on each of the topics, also while the control is hidden, until it is destroyed.</summary>
    protected void Follow(Action handler, params string[] topics)
    {
        handler();
        _subscriptions.AddRange(topics.Select(topic => CurrentApplication.EventBroker.Subscribe(topic, (_, _) => handler())));
    }
}
