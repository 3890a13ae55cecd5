using Nimbrasoft.Quorvel.App.Core.IO;

namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>A screen or a dialog. It lives as long as the app; the view manager only shows and hides it.</summary>
public abstract class View : Component, INavigationAware
{
    private long? _startedTime;

    public event EventHandler<NavigationContextEventArgs>? NavigatedFrom;

    public event EventHandler<NavigationContextEventArgs>? NavigatedTo;

    public ViewManager ViewManager { get; internal set; } = null!;

    public Application CurrentApplication { get; internal set; } = null!;

    public CommonResources CommonResources => ViewManager.CommonResources;

    public AudioManager AudioManager => ViewManager.AudioManager;

    public PlayerPreferences PlayerPreferences => CurrentApplication.PlayerPreferences;

    public FileRepository FileRepository => CurrentApplication.FileRepository;

    public string Name => GetType().Name;

    /// <summary>This is the top view.</summary>
    public bool IsActive => ViewManager.IsViewActive(this);

    /// <summary>Builds what the view looks like, until that has been done. The start-up does not wait for hidden views.</summary>
    internal Func<SceneObject>? PendingLayout { get; set; }

    public T NavigateToView<T>(bool isBackNavigation = false)
        where T : View => ViewManager.NavigateToView<T>(isBackNavigation);

    /// <inheritdoc cref="ViewManager.ShowDialog"/>
    public T ShowDialog<T>(Action<T>? callback)
        where T : View => ViewManager.ShowDialog(callback);

    /// <summary>Opens a page of the game's site in the browser. Without a site, the player is told that there is none.</summary>
    public void OpenPage(string? url)
    {
        if (url is null)
        {
            NavigateToView<NoSiteView>().Setup(this);
        }
        else
        {
            World.Platform.Shell.OpenUrl(url);
        }
    }

    public void NavigateBack() => ViewManager.NavigateBack(avoidFastSuccessiveInvocations: false);

    public virtual void OnNavigatedFrom(NavigationContext navigationContext) =>
        NavigatedFrom?.Invoke(this, new NavigationContextEventArgs(navigationContext));

    public virtual void OnNavigatedTo(NavigationContext navigationContext)
    {
        if (_startedTime is { } started)
        {
            _startedTime = null;
            var delay = World.Clock.GetElapsedTime(started).TotalMilliseconds;
            Debug.Log($"{Name}.OnNavigatedTo - first call took {delay} ms", GameLogType.StartNavigatedToDelayIssue);
        }

        if (navigationContext.IsTargetActivated)
        {
            CurrentApplication.Analytics.LogViewOpened(Name);
        }

        NavigatedTo?.Invoke(this, new NavigationContextEventArgs(navigationContext));
    }

    /// <summary>Runs the action once, the next time that this view is navigated to.</summary>
    public void OnceNavigatedTo(Action action)
    {
        NavigatedTo += Run;

        void Run(object? sender, EventArgs e)
        {
            NavigatedTo -= Run;
            action();
        }
    }

    internal void EnsureBuilt()
    {
        if (PendingLayout is { } build)
        {
            PendingLayout = null;
            var layout = build();
            ValidateBindings(layout);
            SceneObject.Add(layout);
        }
    }

    protected override void OnStart() => _startedTime = World.Clock.GetTimestamp();

    /// <summary>
    /// Fails at once when the layout has left a reference of the view, or of a part that it built, unbound, rather
    /// than when that is first used, perhaps seconds into a game.
    /// </summary>
    private void ValidateBindings(SceneObject layout)
    {
        this.ValidateDependencies();
        foreach (var part in layout.FindAllBelow<Component>())
        {
            try
            {
                part.ValidateDependencies();
            }
            catch (ApplicationException unbound)
            {
                throw new ApplicationException($"{Name}: {unbound.Message}", unbound);
            }
        }
    }
}
