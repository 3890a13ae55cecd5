using Nimbrasoft.Quorvel.App;

namespace Nimbrasoft.Quorvel.Testing;

/// <summary>The whole game on a test host, driven the way a player drives it.</summary>
public sealed partial class TestGame : TestHost
{
    private TestGame(Progress? progress, TestMachine? machine, Action<World>? beforeStart, bool isFailing = false)
        : base(machine)
    {
        AllowsExceptions = isFailing;
        beforeStart?.Invoke(World);
        progress?.Store(Application);
        Start();
    }

    public Application Application
    {
        get
        {
            World.Enter();
            return Application.Current;
        }
    }

    public ViewManager Views { get; private set; } = null!;

    public View TopView => Views.TopView!;

    /// <summary>The stored player.</summary>
    public App.Model.Player Player => Application.PlayerService.GetPlayer();

    /// <summary>Starts the game and runs it to its first screen. Without progress it finds the machine as that is.</summary>
    /// <param name="beforeStart">Sets the world up before the game is built, as a platform does.</param>
    public static TestGame Boot(Progress? progress = null, TestMachine? machine = null, Action<World>? beforeStart = null) =>
        new(progress, machine, beforeStart);

    /// <summary>
    /// Starts a game that cannot be played, and runs it until it has failed (<see cref="World.Failure"/>) and its report has
    /// gone. It allows exceptions.
    /// </summary>
    public static TestGame BootFailing(TestMachine machine)
    {
        var game = new TestGame(progress: null, machine, beforeStart: null, isFailing: true);
        game.RunUntil(() => game.World.Failure is not null, seconds: 5);
        game.WaitUntil(() => game.World.FailureReport.IsCompleted);
        return game;
    }

    /// <summary>The last status of a game that was won with so many stars, for views that only show a result.</summary>
    public static GameStatus WonWith(int stars) => new(
        [], [], isEndOfGame: true, isWin: true, isOutOfMovesAllowed: false, isOutOfValidMoves: false, movesCount: 0, score: 0,
        bonus: 0, highestTile: 0, stars, [], movesLeft: 0, bonusForEmptyTile: 0, bonusForMoveLeft: 0);

    /// <summary>Closes the window and starts the game again.</summary>
    public void Restart()
    {
        Close();
        KillAndRestart();
    }

    /// <summary>Ends the process without a word to the game, and starts it again.</summary>
    public void KillAndRestart()
    {
        StartWorld();
        Start();
    }

    /// <summary>Runs until a view of the type is on top and has faded in.</summary>
    public T WaitFor<T>(float seconds = 60)
        where T : View
    {
        RunUntil(() => TopView is T, seconds, $"{typeof(T).Name} is on top");
        var view = (T)TopView;
        Run(view is OverlayView overlay
            ? overlay.ShowingOverlayAnimationDurationOverride ?? AnimationConstants.StandardShowingOverlayAnimationDuration
            : 0.05f);
        return view;
    }

    /// <summary>A short cut to a view, past the buttons that lead there.</summary>
    public T Open<T>(Action<T>? setUp = null)
        where T : View
    {
        World.Enter();
        var view = Views.NavigateToView<T>();
        setUp?.Invoke(view);
        return WaitFor<T>();
    }

    /// <summary>Presses the back key, and waits until another press would count.</summary>
    public void Back()
    {
        Press(Key.Back);
        Run(0.12f);
    }

    /// <summary>Swipes across the middle of the screen.</summary>
    public void Swipe(Move direction)
    {
        var middle = GameScreen.SafeArea.Center;
        Drag(middle, middle + direction.ToVector() * 200, frames: 2);
    }

    /// <summary>The text on or under the visible object of that name.</summary>
    public string TextOf(string name) => Find(name).FindAllBelow<Text>().First().Value;

    private void Start()
    {
        try
        {
            (Views, Machine.Confirmation) = AppScene.Build(World);
        }
        catch (Exception) when (World.Failure is not null && AllowsExceptions)
        {
            return;
        }

        Frame(2);
    }
}
