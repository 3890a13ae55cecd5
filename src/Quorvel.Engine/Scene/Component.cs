using System.Collections.Concurrent;

namespace Nimbrasoft.Quorvel.Engine.Scene;

/// <summary>A piece of look or behaviour on a scene object. An exception in a callback is logged, and the frame goes on.</summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, bool> HandlesFrames = new();

    private bool _isCreated;
    private bool _isStarted;

    public SceneObject SceneObject { get; private set; } = null!;

    public World World => SceneObject.World;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (SceneObject is not null)
            {
                RefreshActivity();
            }
        }
    } = true;

    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The component is on the world's list of those that get <see cref="OnFrame"/>.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Runs the steps up to their first wait now, and the rest for as long as the object stays active.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => World.Scheduler.Start(new Routine(this, steps.GetEnumerator()));

    /// <summary>Takes this component off its object.</summary>
    public void Remove()
    {
        SceneObject.Remove(this);
        End();
    }

    internal void AttachTo(SceneObject sceneObject)
    {
        SceneObject = sceneObject;
        OnAttached();
        RefreshActivity();
    }

    internal void RefreshActivity()
    {
        if (!_isCreated && !IsDestroyed && SceneObject.IsActiveInHierarchy)
        {
            _isCreated = true;
            Guard(static self => self.OnCreated());
        }

        var isActive = Enabled && !IsDestroyed && SceneObject.IsActiveInHierarchy;
        if (isActive == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = isActive;
        if (isActive)
        {
            World.Scheduler.Admit(this);
            Guard(static self => self.OnActivated());
        }
        else
        {
            Guard(static self => self.OnDeactivated());
        }
    }

    /// <returns>Whether the component wants frames: only those that override <see cref="OnFrame"/> cost any.</returns>
    internal bool Start()
    {
        if (!_isStarted)
        {
            _isStarted = true;
            Guard(static self => self.OnStart());
        }

        return HandlesFrames.GetOrAdd(
            GetType(), static (_, self) => new Action(self.OnFrame).Method.DeclaringType != typeof(Component), this);
    }

    internal void End()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        RefreshActivity();
        if (_isCreated)
        {
            Guard(static self => self.OnDestroyed());
        }
    }

    internal void Guard(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            World.Log.Write(exception);
        }
    }

    internal void RunFrame() => Guard(static self => self.OnFrame());

    internal void ReportFocus(bool hasFocus) => Guard(self => self.OnFocusChanged(hasFocus));

    internal void ReportPause(bool isPaused) => Guard(self => self.OnPauseChanged(isPaused));

    internal void ReportQuit() => Guard(static self => self.OnAppQuit());

    internal virtual void OnAttached()
    {
    }

    internal virtual void OnResized()
    {
    }

    /// <summary>Once, when the object is first active in the world; parents before their children.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Each time the component becomes active and enabled.</summary>
    protected virtual void OnActivated()
    {
    }

    /// <summary>Once, before the first frame in which the component is active and enabled is drawn.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnDeactivated()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    protected virtual void OnPauseChanged(bool isPaused)
    {
    }

    protected virtual void OnAppQuit()
    {
    }
}
