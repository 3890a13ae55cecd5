namespace Nimbrasoft.Quorvel.Engine.Tests;

/// <summary>An empty world, and a diary for what happens in it.</summary>
public abstract class SceneTest : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>The runner has put its own synchronization context in place since the host was made.</summary>
    protected TestHost Host
    {
        get
        {
            _host.World.Enter();
            return _host;
        }
    }

    protected World World => Host.World;

    protected List<string> Diary { get; } = [];

    public void Dispose() => _host.Dispose();

    protected static SceneObject Item(params ReadOnlySpan<SceneObject> children) => new("Item", children);

    protected static SceneObject Block(float width, float height, Color? color = null) =>
        Item().Sized(width, height).With(new Image { Color = color ?? Color.White });

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, but it is {actual}.");

    protected SceneObject Show(SceneObject item)
    {
        World.Stage.Add(item);
        return item;
    }

    /// <summary>An object that notes its callbacks as "name callback", and reacts to one of them.</summary>
    protected SceneObject Watched(string name, string? trigger = null, Action? reaction = null) =>
        new SceneObject(name).With(new Witness(callback =>
        {
            Diary.Add($"{name} {callback}");
            if (callback == trigger)
            {
                reaction!();
            }
        }));

    /// <summary>Checks what has been noted since the last check.</summary>
    protected void AssertNoted(params string[] expected)
    {
        Assert.Equal(expected, Diary);
        Diary.Clear();
    }

    protected sealed class Witness(Action<string> note) : Component
    {
        protected override void OnCreated() => note("created");

        protected override void OnActivated() => note("on");

        protected override void OnStart() => note("start");

        protected override void OnFrame() => note("frame");

        protected override void OnDeactivated() => note("off");

        protected override void OnDestroyed() => note("destroyed");

        protected override void OnFocusChanged(bool hasFocus) => note(hasFocus ? "focused" : "unfocused");

        protected override void OnPauseChanged(bool isPaused) => note(isPaused ? "paused" : "resumed");

        protected override void OnAppQuit() => note("quit");
    }
}
