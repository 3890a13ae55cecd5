using System.Diagnostics;

namespace Nimbrasoft.Quorvel.Benchmarks;

/// <summary>
/// The game against the floor of a bare SDL window of the same size, both measured now, on this display. Each runs in a
/// process of its own: the game is played in its window, the real executable is started, and so is the floor.
/// </summary>
internal static class GameBenchmark
{
    public const string Command = "game";

    private const int FloorFrames = 1000;
    private const int Levels = 100;
    private const int Starts = 5;
    private const double Megabyte = 1 << 20;
    private const string FirstPicture = "[Window] First picture shown";
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(20);

    public static int Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "" && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            Console.Error.WriteLine("The game benchmark needs a display: run it under Xvfb, for one.");
            return 2;
        }

        var played = RunToEnd(GamePlay.Command, Levels.ToString());
        var replayed = RunToEnd(GamePlay.ReplayCommand, Levels.ToString());
        var size = played[Measure.Size].Split('x');
        var floor = RunToEnd(FloorWindow.Command, size[0], size[1], FloorFrames.ToString());
        var (gameStarts, floorStarts, homeMemory) = (new Samples(), new Samples(), new Samples());
        for (var start = 0; start < Starts; start++)
        {
            floorStarts.Add(TimeToFirstFrame(size));
            var (time, memory) = TimeToHomeScreen();
            gameStarts.Add(time);
            homeMemory.Add(memory);
        }

        var floorFrame = floor.Number(Measure.Frame);
        Report.Heading($"A {played[Measure.Size]} window, {played[Measure.Renderer]}; floor: {floor[Measure.Renderer]}, bare");
        Report.Ratio("Median frame, game screen", played.Number($"{GamePlay.GameScreen}-median"), floorFrame, "ms", maxRatio: 3);
        Report.Ratio("Median frame, scrolling map", played.Number($"{GamePlay.Map}-median"), floorFrame, "ms", maxRatio: 3);
        Report.Ratio("Median frame, won-game animation", played.Number($"{GamePlay.Won}-median"), floorFrame, "ms", maxRatio: 3);
        // The wall clock counts the waits of a busy machine too; the main thread's processor time does not.
        foreach (var (scene, name) in new[] { (GamePlay.GameScreen, "game screen"), (GamePlay.Map, "map"), (GamePlay.Won, "won game") })
        {
            Report.Limit($"Own work, 99th percentile, {name}", played.Number($"{scene}-{GamePlay.Work}-p99"), "ms", max: 2);
            Report.Limit("  in processor time", played.Number($"{scene}-{GamePlay.Processor}-p99"), "ms", max: 2);
            // A stall that comes now and then, such as a collection or a timer's work, hides below the 99th percentile.
            Report.Limit($"Own work, slowest frame, {name}", played.Number($"{scene}-{GamePlay.Work}-max"), "ms", max: 8);
            Report.Limit("  in processor time", played.Number($"{scene}-{GamePlay.Processor}-max"), "ms", max: 8);
        }

        // The window shows none of the start's frames: they are part of the time to the first frame of home, below.
        Report.Note(
            $"Own work, slowest of the {played[GamePlay.StartFrames]} frames before home shows",
            played.Number($"{GamePlay.Start}-{GamePlay.Work}-max"),
            "ms",
            "part of the start");
        Report.Limit("Own work, slowest frame as a screen opens, home too", played.Number($"{GamePlay.Opening}-{GamePlay.Work}-max"), "ms", max: 16);
        Report.Limit(
            $"  in processor time ({played[GamePlay.SlowestOpening]})",
            played.Number($"{GamePlay.Opening}-{GamePlay.Processor}-max"),
            "ms",
            max: 16);
        Report.Ratio("Process start to first frame of home, median", gameStarts.Median, floorStarts.Median, "ms", maxRatio: 3);
        Report.Note("Saving a record to the disk, slowest of 20", DataFolders.SlowestSaveToDisk(), "ms", "not in the game's frames");
        var floorMemory = floor.Number(Measure.Memory) / Megabyte;
        Report.Excess("Resident set on the home screen", homeMemory.Median / Megabyte, floorMemory, "MB", max: 120);
        Report.Excess($"Resident set after {Levels} more levels (test host)", played.Number(Measure.Memory) / Megabyte, floorMemory, "MB", max: 120);
        Report.Note($"Change over those levels, resident set", played.Number(GamePlay.Growth) / Megabyte, "MB", "the record of stars grows");
        Report.Note($"  managed heap", played.Number(GamePlay.HeapGrowth) / Megabyte, "MB", "with each new level won");

        // Replays keep the record as it is, so what is left is what the game itself holds on to.
        foreach (var (name, what) in new[] { (GamePlay.Growth, "resident set"), (GamePlay.HeapGrowth, "managed heap") })
        {
            Report.Trend(
                $"Growth over {Levels} replayed levels, {what}",
                replayed.Number($"{name}-{GamePlay.Trend}") / Megabyte,
                replayed.Number($"{name}-{GamePlay.Noise}") / Megabyte,
                "MB");
        }
        return 0;
    }

    private static string Executable(string name) => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? $"{name}.exe" : name);

    /// <summary>Another process of this program, whether it was started by its own name or by the dotnet host.</summary>
    private static ProcessStartInfo Itself(params string[] arguments) =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? new ProcessStartInfo(Environment.ProcessPath!, [typeof(GameBenchmark).Assembly.Location, .. arguments])
            : new ProcessStartInfo(Environment.ProcessPath!, arguments);

    private static Dictionary<string, string> RunToEnd(params string[] arguments)
    {
        var start = Itself(arguments);
        start.RedirectStandardOutput = true;
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEndAsync();
        if (!child.WaitForExit(Patience))
        {
            child.Kill();
            throw new TimeoutException($"{string.Join(' ', arguments)} took longer than {Patience}.");
        }

        return child.ExitCode == 0
            ? Measure.Gather(output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            : throw new InvalidOperationException($"{string.Join(' ', arguments)} failed:\n{output.Result}");
    }

    private static double TimeToFirstFrame(string[] size)
    {
        var clock = Stopwatch.StartNew();
        var start = Itself(FloorWindow.Command, size[0], size[1], "0");
        start.RedirectStandardOutput = true;
        using var floor = Process.Start(start)!;
        while (floor.StandardOutput.ReadLine() is { } line && line != FloorWindow.FirstFrame)
        {
        }

        var time = clock.Elapsed.TotalMilliseconds;
        floor.WaitForExit();
        return time;
    }

    /// <summary>Starts the game on a new player's data, past the terms, and waits for its first picture.</summary>
    private static (double Milliseconds, double Memory) TimeToHomeScreen()
    {
        var data = DataFolders.Create("quorvel-benchmark-");
        try
        {
            File.WriteAllText(Path.Combine(data.FullName, "preferences.json"), $$"""{"{{PlayerPreferences.TermsKey}}":1}""");
            var start = new ProcessStartInfo(Executable("Quorvel")) { RedirectStandardError = true, WorkingDirectory = data.FullName };
            start.Environment["QUORVEL_DATA_DIR"] = data.FullName;
            var clock = Stopwatch.StartNew();
            using var game = Process.Start(start)!;
            while (game.StandardError.ReadLine() is { } line && !line.EndsWith(FirstPicture, StringComparison.Ordinal))
            {
            }

            var time = clock.Elapsed.TotalMilliseconds;
            var log = game.StandardError.ReadToEndAsync();
            Thread.Sleep(Settling);
            game.Refresh();
            var memory = game.HasExited ? throw new InvalidOperationException($"The game ended by itself:\n{log.Result}") : game.WorkingSet64;
            game.Kill();
            game.WaitForExit();
            return (time, memory);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
