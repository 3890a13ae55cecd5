/*
 * Drives a TestGame through weighted random steps and checks it after each one. Run draws a habit,
 * notes it, performs it, lets some frames pass and calls Check, which reads only the log entries
 * and backend records added since it last looked. Note and SeeStoredRecords feed the running hash
 * behind Digest, so the order of random draws, the wording of notes and the names of the habit
 * methods all shape it. Reboot carries the counters across a restart of the game.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Nimbrasoft.Quorvel.Testing;

/// <summary>
/// Plays the whole game at random, against a backend that fails at random, and throws at the first thing that must
/// never happen: an exception in the log, a negative stock, progress that goes down, or a screen that cannot be left.
/// One seed plays one run: its <see cref="Digest"/> shows that a failure will come back.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    private const string TestException = "Throw test exception from Dev View";
    private const int StepsRemembered = 40;

    /// <summary>
    /// Pick chooses evenly, so a repeated entry weighs more: level 1 comes up in 2 of 13 draws, and
    /// means no stored progress.
    /// </summary>
    private static readonly int[] StartLevels = [1, 1, 5, 14, 24, 25, 34, 50, 60, 115, 300, 400, 474];

    // Where the back key does nothing, one of these leads on.
    private static readonly string[] WaysOut = ["AcceptButton", "GiftBox1", "YesButton"];

    private readonly int _seed;
    private readonly Random _random;
    private readonly TestMachine _machine = new();
    private readonly LoopbackBackend _backend;
    private readonly TestGame _game;
    private readonly (int Weight, Action Act)[] _habits;
    private readonly Queue<string> _steps = new();
    private readonly IncrementalHash _digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    /// <summary>
    /// Maps each made-up identifier, in lower case, to its stable name such as #0.
    /// </summary>
    private readonly Dictionary<string, string> _ids = [];
    /// <summary>
    /// The player as seen by the previous check, which is what the next one compares with.
    /// </summary>
    private App.Model.Player _best;
    private Application? _watched;
    private bool _hasChangedSignIn;
    private long _framesOfEarlierRuns;
    private int _linesChecked;
    private int _recordsSeen;

    public Monkey(int seed)
    {
        (_seed, _random, _backend) = (seed, new Random(seed), new LoopbackBackend(_machine, seed));
        // SomeProgress draws from _random, which must be set by now. Adding, removing or moving a
        // draw anywhere changes what every seed plays.
        _game = TestGame.Boot(SomeProgress(), _machine);
        _game.AllowsExceptions = true;
        _game.FramesPerSecond = Pick(30, 60, 144);
        _backend.Players.Seed(_best = _game.Player);
        _habits =
        [
            (300, TapAControl),
            (120, Swipe),
            (100, Idle),
            (40, PressBack),
            (30, TapAnywhere),
            (25, PlayToAnEnd),
            (20, HeadForALevel),
            (10, Scroll),
            (8, Minimise),
            (8, JumpInTime),
            (8, UpsetTheBackend),
            (6, GoHome),
            (5, Restart),
            (2, TryTheSecretGesture),
        ];
    }

    public long Frames => _framesOfEarlierRuns + _game.World.FrameNumber;

    /// <summary>How many steps ended on each view.</summary>
    public Dictionary<string, int> Visits { get; } = [];

    /// <summary>
    /// A digest in hex of every step so far and of every record that the backend stored, in order. The identifiers that
    /// the game makes up count by the order in which they first appear.
    /// </summary>
    public string Digest
    {
        get
        {
            // Records stored since the last check must be absorbed first. Reading the hash does
            // not reset it, so the digest can be taken in the middle of a run.
            SeeStoredRecords();
            return Convert.ToHexStringLower(_digest.GetCurrentHash());
        }
    }

    private bool IsPlaying => _game.TopView is GameView { BoardViewState.GameStatus.IsEndOfGame: false };

    /// <summary>
    /// The target is tested only between steps, so a run can end some frames beyond it.
    /// </summary>
    public void Run(long frames)
    {
        while (Frames < frames)
        {
            var draw = _random.Next(_habits.Sum(habit => habit.Weight));
            // Subtracts weights until the draw turns negative. Of 682 in total, a draw of 450
            // becomes 150 after TapAControl, 30 after Swipe and -70 at Idle, which is chosen.
            var act = _habits.First(habit => (draw -= habit.Weight) < 0).Act;
            try
            {
                // Noted before it is performed, so that a step that throws is already in the
                // failure message.
                Note(act.Method.Name);
                act();
                _game.Frame(Pick(0, 0, 1, 3, 10, 30));
                Check();
            }
            catch (Exception failure)
            {
                throw new InvalidOperationException($"Monkey {_seed} failed after:\n{string.Join('\n', _steps)}", failure);
            }
        }
    }

    public void Dispose()
    {
        _digest.Dispose();
        _game.Dispose();
        _backend.Dispose();
        _machine.Dispose();
    }

    private static void Require(bool holds, string otherwise)
    {
        if (!holds)
        {
            throw new InvalidOperationException(otherwise);
        }
    }

    /// <summary>
    /// Throws on an empty list, so callers with a list that may be empty have to test it first, as
    /// TapAControl does.
    /// </summary>
    private T Pick<T>(params T[] choices) => choices[_random.Next(choices.Length)];

    private Vector2 SomePoint() => new(_random.Next(GameScreen.Width), _random.Next(GameScreen.Height));

    private Progress? SomeProgress()
    {
        // Level 14 gives one type of booster and level 50 gives three; Take stops at the end of
        // the enum for high levels. The piggy bank gets either nothing or 26 to 33. That last draw
        // happens only when the adjustment runs, and is skipped where Progress leaves the bank
        // null, at level 25 or below.
        var level = Pick(StartLevels);
        return level == 1 ? null : new()
        {
            LevelReached = level,
            Coins = Pick(0, 4, 30, 500),
            Lives = Pick(0, 1, 5),
            Boosters = Enum.GetValues<BoosterType>().Take(level / 14).ToDictionary(type => type, _ => _random.Next(4)),
            Adjust = player => player.PiggyBank?.AddRange(Enumerable.Range(26, Pick(0, 8))),
        };
    }

    // Unique identifiers in both of their forms, the names of the local accounts, which are made of theirs, and the hash
    // of an object that the start-up logs, which reaches the backend with the log of an error.
    [GeneratedRegex(
        "[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}|\\b[0-9a-f]{32}\\b|\\bPlayer [0-9A-F]{4}\\b|(?<=dummy result: )-?[0-9]+",
        RegexOptions.IgnoreCase)]
    private static partial Regex MadeUp();

    private void Absorb(string text) => _digest.AppendData(Encoding.UTF8.GetBytes(text + "\n"));

    private void Note(string step)
    {
        var line = $"{Frames} {_game.Views.ActiveView?.Name}/{_game.TopView.Name}: {step}";
        // The digest takes in every line, while the queue keeps only the last 40 for the failure
        // message.
        Absorb(line);
        _steps.Enqueue(line);
        if (_steps.Count > StepsRemembered)
        {
            _steps.Dequeue();
        }
    }

    private void Check()
    {
        Visits[_game.TopView.Name] = Visits.GetValueOrDefault(_game.TopView.Name) + 1;
        var log = _game.Log;
        foreach (var entry in log.Skip(_linesChecked))
        {
            // The one exception let through is the one that the game's own test control throws on
            // purpose, recognised by how its message ends.
            Require(entry.Level != LogLevel.Exception || entry.Message.EndsWith(TestException), $"{entry.Message}\n{entry.StackTrace}");
        }

        _linesChecked = log.Count;
        SeeStoredRecords();

        var player = _game.Player;
        // Has to come before the comparison, because a restart may have brought an application
        // that is not yet subscribed to.
        WatchTheSignIn();
        Require(player is { Coins: >= 0, Lives: >= 0 } && player.Inventory!.Values.All(count => count >= 0), "A stock is negative.");

        // Signing out leaves the progress with the account, and another account has its own. Signing in and out again
        // between two checks hands the progress on as well.
        var isSamePlayer = player.SignInId == _best.SignInId && !_hasChangedSignIn;
        Require(!isSamePlayer || player.LevelReached >= _best.LevelReached, "The level reached went down.");
        // A level missing from the new player counts as 0 stars, so losing an entry that had 2
        // fails as well.
        Require(
            !isSamePlayer || _best.StarsAchieved!.All(level => player.StarsAchieved!.GetValueOrDefault(level.Key) >= level.Value),
            "Stars were lost.");
        (_best, _hasChangedSignIn) = (player, false);
    }

    private void SeeStoredRecords()
    {
        // Skip takes its count once, before the loop, so raising _recordsSeen inside does not pass
        // over records.
        foreach (var record in _backend.Accepted.Skip(_recordsSeen))
        {
            // Random identifiers would make each digest differ. The count is read before the new
            // entry is added, so the first becomes #0 and the next #1, and a repeat gets its
            // earlier name in either letter case.
            Absorb(MadeUp().Replace(
                $"{record.Method} {record.Service}?{record.Query} {record.Body}",
                id => _ids.TryGetValue(id.Value.ToLowerInvariant(), out var name) ? name : _ids[id.Value.ToLowerInvariant()] = $"#{_ids.Count}"));
            _recordsSeen++;
        }
    }

    private void WatchTheSignIn()
    {
        if (_watched != _game.Application)
        {
            _watched = _game.Application;
            // The handler reads _best when the event arrives, and |= keeps the flag up until the
            // next check, even if a later event brings the old account back.
            _watched.EventBroker.Subscribe("Player", (_, data) =>
                _hasChangedSignIn |= data is App.Model.Player { SignInId: var signInId } && signInId != _best.SignInId);
        }
    }

    private SceneObject[] Controls() =>
        [.. _game.VisibleObjects.Where(item => item.Find<Selectable>() is { Enabled: true } && _game.CanTap(item))];

    /// <summary>
    /// With null it taps nothing but still restarts a game that has asked to quit, which is why
    /// TapAnywhere and Swipe end with it.
    /// </summary>
    private void Tap(SceneObject? control)
    {
        if (control is not null)
        {
            Note($"  {control.Name}");
            _game.Tap(control);
        }

        if (_game.World.IsQuitRequested)
        {
            Reboot(_game.Restart);
        }
    }

    /// <summary>
    /// The order of the visible controls decides between several matches, not the order of the
    /// names. Without a match nothing is tapped.
    /// </summary>
    private void TapOneOf(params string[] names) => Tap(Array.Find(Controls(), control => names.Contains(control.Name)));

    private void TapAControl() => Tap(Controls() is [_, ..] controls ? Pick(controls) : null);

    private void TapAnywhere()
    {
        _game.TapAt(SomePoint());
        Tap(null);
    }

    private void Swipe()
    {
        for (var swipes = _random.Next(1, 5); swipes > 0; swipes--)
        {
            _game.Press(Pick(Key.Up, Key.Down, Key.Left, Key.Right));
            _game.Frame(_random.Next(12));
        }

        _game.Drag(SomePoint(), SomePoint(), frames: _random.Next(1, 5));
        Tap(null);
    }

    private void Idle() => _game.Run(Pick(0.2f, 0.5f, 1, 4));

    private void PressBack() => _game.Press(Key.Back);

    private void Scroll() => _game.Wheel(_random.Next(-20, 21));

    private void HeadForALevel()
    {
        for (var step = 0; step < 4; step++)
        {
            TapOneOf("PlayButton", "Pin", "NextButton", "RestartButton");
            _game.Run(0.3f);
        }
    }

    /// <summary>Chance alone would hardly ever see the end of a level.</summary>
    private void PlayToAnEnd()
    {
        if (IsPlaying)
        {
            var ending = Pick(Ending.Won, Ending.Won, Ending.OutOfMoves, Ending.Locked);
            // The search plays on copies, so the running game changes only through the key
            // presses. If no line is found, no key is pressed. The names in Move must also exist
            // in Key for the parse to succeed.
            foreach (var move in Lookahead.FindMoves(_game.GameView.CreateGameSave().GamePresenterSave, ending) ?? [])
            {
                _game.Press(Enum.Parse<Key>(move.ToString()));
                _game.Run(0.35f);
            }
        }
    }

    private void TryTheSecretGesture()
    {
        if (IsPlaying && Array.Find(Controls(), control => control.Name == "SettingsButton") is { } button)
        {
            // TakeWhile asks again before each hold, so the gesture breaks off once the button can
            // no longer be tapped.
            foreach (var seconds in new[] { 1.2f, 0, 1.2f }.TakeWhile(_ => _game.CanTap(button)))
            {
                _game.Hold(button, seconds);
            }
        }
    }

    private void Minimise()
    {
        _game.World.SetFocus(false);
        _game.SetPaused(true);
        // The clock moves while the game is paused, so the game meets the gap only on its return.
        _machine.Clock.Advance(TimeSpan.FromMinutes(Pick(0, 1, 12, 90)));
        _game.Frame(3);
        _game.SetPaused(false);
        _game.World.SetFocus(true);
    }

    /// <summary>
    /// Unlike Minimise, this happens with the game in the foreground and can set the clock back, by
    /// 5 or 600 minutes.
    /// </summary>
    private void JumpInTime() => _machine.Clock.AdjustTime(_machine.Clock.GetUtcNow().AddMinutes(Pick(-600, -5, 7, 45, 3000)));

    private void UpsetTheBackend()
    {
        _backend.Release();
        // Answer comes up more than half the time, as the second pick can choose it too. The
        // network is reachable in 4 of 5 draws.
        _backend.Always(_random.Next(2) == 0 ? BackendBehaviour.Answer : Pick(Enum.GetValues<BackendBehaviour>()));
        _machine.Device.IsNetworkReachable = _random.Next(5) > 0;
    }

    private void Restart() => Reboot(_random.Next(3) == 0 ? _game.KillAndRestart : _game.Restart);

    private void Reboot(Action restart)
    {
        // The last log entries must be checked before the restart, since _linesChecked then goes
        // back to 0 for the new log.
        Check();
        (_framesOfEarlierRuns, _linesChecked) = (Frames, 0);
        Note($"  {restart.Method.Name}");
        restart();
    }

    /// <summary>From anywhere, the back key and a few buttons must lead to the home screen.</summary>
    private void GoHome()
    {
        // Counts game time in half seconds: a slowness of 1 would allow 180 rounds before the view
        // counts as one that cannot be left.
        var patience = 90 * AnimationConstants.Slowness(_game.Application.PlayerPreferences.IsSlowAnimation);
        for (var seconds = 0f; _game.TopView is not HomeView; seconds += 0.5f)
        {
            Require(seconds < patience, $"{_game.TopView.Name} cannot be left.");
            switch (_game.TopView)
            {
                case ExitAppView:
                    TapOneOf("NoButton");
                    break;
                case TermsView or LostLivesView or EndOfChapterGiftView:
                    TapOneOf(WaysOut);
                    break;
            }

            // Asked again because the tap above may already have led home, where no back key
            // should follow.
            if (_game.TopView is not HomeView)
            {
                PressBack();
            }

            _game.Run(0.5f);
        }
    }
}
