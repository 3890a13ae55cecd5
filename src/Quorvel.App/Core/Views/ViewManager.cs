namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>Owns the views, which are the children of its object, and is the only code that shows and hides them.</summary>
public sealed class ViewManager(CommonResources commonResources, AudioManager audioManager) : Component
{
    public const string InputBlockingPanelForOverlayViewName = "InputBlockingPanelForOverlayView";
    private const float OverlayBackgroundAlpha = 0.3f;
    private static readonly TimeSpan IgnoreSuccessiveBackNavigationFor = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan ScreenOpening = TimeSpan.FromSeconds(0.5);

    private readonly Dictionary<View, View> _previousViews = [];
    private View[] _views = [];
    private View? _currentView;
    private OverlayView? _currentOverlayView;
    private int? _replenishLives;
    private bool _wasStarted;
    private Application _currentApplication = null!;
    private long? _lastNavigatedBack;
    private long _lastOpening;
    private bool _hasSeenFirstPicture;

    public CommonResources CommonResources => commonResources;

    public AudioManager AudioManager => audioManager;

    /// <summary>The screen as of the last navigation that reached the end of its frame.</summary>
    public View? ActiveView { get; private set; }

    /// <summary>The overlay as of the last navigation that reached the end of its frame.</summary>
    public OverlayView? ActiveOverlayView { get; private set; }

    /// <summary>The overlay, or without one the screen, as of this moment.</summary>
    public View? TopView => _currentOverlayView ?? _currentView;

    /// <summary>A question that lies over every view. While there is one, the back key goes to it alone.</summary>
    public ICustomBackNavigable? Prompt { get; set; }

    public bool IsShortlyAfterBackNavigation =>
        _lastNavigatedBack is { } then
        && World.Clock.GetElapsedTime(then) is { Ticks: >= 0 } elapsed
        && elapsed < IgnoreSuccessiveBackNavigationFor;

    public static void OnNavigatedFrom(NavigationContext navigationContext) =>
        Array.ForEach(navigationContext.Origins, origin => origin.OnNavigatedFrom(navigationContext));

    public bool IsViewActive(View view) => view == TopView;

    public T GetView<T>()
        where T : View => (T)GetView(typeof(T));

    public T NavigateToView<T>(bool isBackNavigation = false)
        where T : View => (T)NavigateToView(typeof(T), isBackNavigation);

    public View NavigateToView(Type viewType, bool isBackNavigation = false)
    {
        var view = GetView(viewType);
        if (view != TopView)
        {
            NavigateToView(view, isBackNavigation);
        }

        return view;
    }

    /// <summary>Opens a dialog. The callback runs at the end of the frame in which the dialog is next left.</summary>
    public T ShowDialog<T>(Action<T>? callback)
        where T : View
    {
        var dialog = NavigateToView<T>();
        dialog.NavigatedFrom += OnLeft;
        return dialog;

        void OnLeft(object? sender, EventArgs e)
        {
            dialog.NavigatedFrom -= OnLeft;
            this.RunAfterEndOfFrame(() => callback?.Invoke(dialog));
        }
    }

    /// <summary>Runs the action when the player is next back on the active screen, unless that is of one of the given types.</summary>
    public void RunOnReturnToView(Action action, params Type[] exceptFrom)
    {
        if (!exceptFrom.Any(type => type.IsInstanceOfType(ActiveView)))
        {
            ActiveView?.OnceNavigatedTo(action);
        }
    }

    /// <returns>False when the request came too soon after the previous one.</returns>
    public bool NavigateBack(bool avoidFastSuccessiveInvocations)
    {
        var screen = _currentView!;
        if (avoidFastSuccessiveInvocations && IsShortlyAfterBackNavigation)
        {
            Log($"Ignoring back navigation from {screen.Name}. Too quick after previous back navigation.");
            return false;
        }

        _lastNavigatedBack = World.Clock.GetTimestamp();
        var from = DescribeCurrentViews();
        if (TopView is ICustomBackNavigable custom)
        {
            Log($"Navigating back from {from} using custom back navigation");
            custom.OnBackNavigationRequested();
        }
        else if (_currentOverlayView is { } overlay)
        {
            var context = new NavigationContext(
                [overlay], screen, IsOriginDeactivated: true, IsTargetActivated: false, IsBackNavigation: true);
            OnNavigatedFrom(context);
            HideOverlayView(overlay, screen);
            _currentOverlayView = null;
            CompleteAtEndOfFrame(context);
            Log($"Navigated back from {from} to {screen.Name}");
        }
        else if (_previousViews.TryGetValue(screen, out var previous))
        {
            Log($"Navigating back from {from} to previous view");
            NavigateToView(previous, isBackNavigation: true);
        }
        else
        {
            throw new InvalidOperationException(
                $"Cannot navigate back from {screen.Name} (missing both previous view and custom back navigation handling)");
        }

        return true;
    }

    protected override void OnCreated()
    {
        _currentApplication = Application.Current;
        _views = [.. SceneObject.Children.Select(child => child.Get<View>())];
        foreach (var view in _views)
        {
            view.SceneObject.IsActive &= view is MapView;
            (view.ViewManager, view.CurrentApplication) = (this, _currentApplication);
        }

        _currentApplication.EventBroker.Subscribe(EventNameConstants.LivesReplenishedEvent, OnReplenishLives);
    }

    protected override void OnStart()
    {
        NavigateToInitialView();
        AudioManager.PlaySelectedSong();
        _wasStarted = true;
        StartRoutine(BuildHiddenViews());
    }

    protected override void OnFrame()
    {
        if (!_hasSeenFirstPicture && World.Renderer is { HasBeenComplete: true })
        {
            // The first screen opens for the player with the first picture, some frames after it was navigated to.
            (_hasSeenFirstPicture, _lastOpening) = (true, World.Clock.GetTimestamp());
        }

        if (World.Input.IsHeld(Key.Back) && HandleBackKey())
        {
            AudioManager.Play(AudioClips.ButtonClickEffect);
        }
    }

    private static void Log(string message) => Debug.Log(message, GameLogType.Navigation);

    private static void HideOverlayView(OverlayView overlay, View parentView)
    {
        overlay.SceneObject.IsActive = false;
        var panel = parentView.SceneObject.FindChild(InputBlockingPanelForOverlayViewName)!;
        overlay.SceneObject.Add(panel.Children.AsSpan());
        panel.Destroy();
    }

    private bool HandleBackKey()
    {
        if (Prompt is null)
        {
            return _currentOverlayView is null or { AllowDefaultBackNavigation: true }
                && NavigateBack(avoidFastSuccessiveInvocations: true);
        }

        _lastNavigatedBack = World.Clock.GetTimestamp();
        Prompt.OnBackNavigationRequested();
        return true;
    }

    private View GetView(Type type)
    {
        var view = Array.Find(_views, type.IsInstanceOfType) ?? throw new ApplicationException($"View {type.Name} not available");
        view.EnsureBuilt();
        return view;
    }

    private IEnumerable<Wait> BuildHiddenViews()
    {
        foreach (var view in _views)
        {
            // Before the first picture the start takes frames anyway. After it, the first moments of a screen are its
            // own, as it comes in: building another screen then would hold up one of its frames.
            do
            {
                yield return Wait.Seconds(0.05f);
            }
            while (_hasSeenFirstPicture && World.Clock.GetElapsedTime(_lastOpening) < ScreenOpening);

            view.EnsureBuilt();
        }
    }

    private void NavigateToInitialView()
    {
        var preferences = _currentApplication.PlayerPreferences;
        if (!preferences.IsTermsAccepted)
        {
            NavigateToView<HomeView>().OnShowTerms();
            _currentApplication.Analytics.LogAppInstalled();
        }
        else if (preferences.HasSavedGame)
        {
            NavigateToView<GameView>().ConfigureForResume();
        }
        else
        {
            NavigateToView<HomeView>().OnReplenishLives(_replenishLives ?? 0);
        }

        _currentApplication.Analytics.LogAppLoaded(_currentApplication.Version);
    }

    /// <summary>
    /// Tells of lives that came back, on the home screen, unless a game is on. Until the terms are accepted nothing may
    /// take their place, so the notice is dropped then, as it is at the start.
    /// </summary>
    private void OnReplenishLives(string topic, object? data)
    {
        var lives = (int)data!;
        if (!_wasStarted)
        {
            _replenishLives = lives;
        }
        else if (_currentApplication.PlayerPreferences.IsTermsAccepted
            && ActiveView is not GameView
            && !GetView<GameView>().IsGameInProgress)
        {
            NavigateToView<HomeView>().OnReplenishLives(lives);
        }
    }

    private void NavigateToView(View newView, bool isBackNavigation)
    {
        _lastOpening = World.Clock.GetTimestamp();
        var from = DescribeCurrentViews();
        var (oldView, oldOverlay) = (_currentView, _currentOverlayView);
        _currentOverlayView = newView as OverlayView;
        _currentView = newView is OverlayView ? oldView : newView;
        var changesScreen = _currentView != oldView;

        View?[] origins = [oldOverlay, oldOverlay is null || changesScreen ? oldView : null];
        var context = new NavigationContext(
            [.. origins.OfType<View>()],
            newView,
            IsOriginDeactivated: oldOverlay is not null || newView is not OverlayView,
            IsTargetActivated: newView is OverlayView || changesScreen,
            isBackNavigation);

        if (changesScreen && oldView is not null && !isBackNavigation && !CheckNavigationCycle(oldView, newView))
        {
            _previousViews[newView] = oldView;
        }

        OnNavigatedFrom(context);
        if (oldOverlay is not null)
        {
            HideOverlayView(oldOverlay, oldView!);
        }

        if (newView is OverlayView overlay)
        {
            ShowOverlayView(overlay, _currentView!);
        }
        else if (changesScreen)
        {
            // The map stays active under the other screens, so that its pin and its gift go on.
            oldView?.SceneObject.IsActive = oldView is MapView;
            newView.SceneObject.IsActive = true;
            World.KeepPicture();
        }

        CompleteAtEndOfFrame(context);
        Log($"Navigated from {from} to {DescribeCurrentViews()}");
    }

    private void CompleteAtEndOfFrame(NavigationContext context) => this.RunAfterEndOfFrame(() =>
    {
        (ActiveView, ActiveOverlayView) = (_currentView, _currentOverlayView);
        context.Target.OnNavigatedTo(context);
    });

    private bool CheckNavigationCycle(View oldView, View currentView) =>
        oldView == currentView || (_previousViews.TryGetValue(oldView, out var previous) && CheckNavigationCycle(previous, currentView));

    private string DescribeCurrentViews() =>
        (_currentView?.Name ?? "NONE") + (_currentOverlayView is { } overlay ? $"+{overlay.Name}" : "");

    private void ShowOverlayView(OverlayView overlay, View parentView)
    {
        var background = new Image { Color = Color.Black.WithAlpha(0) };
        var panel = new SceneObject(InputBlockingPanelForOverlayViewName).With(background).Blocking();
        panel.SetParentAndStretch(parentView.SceneObject);
        var duration = overlay.ShowingOverlayAnimationDurationOverride ?? AnimationConstants.StandardShowingOverlayAnimationDuration;
        foreach (var content in overlay.SceneObject.Children)
        {
            content.SetParent(panel);
            (content.LocalPosition, content.Scale) = (Vector2.Zero, Vector2.One);
            StartRoutine(FadeIn(content, background, duration));
        }

        overlay.SceneObject.IsActive = true;
    }

    private IEnumerable<Wait> FadeIn(SceneObject content, Image background, float duration)
    {
        for (var time = 0f; time < duration && !background.IsDestroyed;)
        {
            time += World.FrameTime;
            content.Opacity = Math.Min(1, time / duration);
            background.ChangeAlpha(content.Opacity * OverlayBackgroundAlpha);
            yield return Wait.NextFrame;
        }
    }
}
