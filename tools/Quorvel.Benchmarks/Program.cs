/*
 * Picks a benchmark by matching the whole argument list and returns its result as the exit code.
 * The scene and the map return 0 once they finish, since a missed target shows only in the printed
 * report. Arguments that match no pattern return 2, but a count that is not a number throws in
 * int.Parse.
 */
using Nimbrasoft.Quorvel.Benchmarks;

// Without a word: the scene alone, which needs no display. The game's runs its measuring processes from this one.
return args switch
{
    [] or ["scene"] => Scene(),
    ["map"] => Map(),
    [GameBenchmark.Command] => GameBenchmark.Run(),
    [GamePlay.Command, var levels] => GamePlay.Run(int.Parse(levels)),
    [GamePlay.ReplayCommand, var levels] => GamePlay.RunReplays(int.Parse(levels)),
    [FloorWindow.Command, var width, var height, var frames] => FloorWindow.Run(int.Parse(width), int.Parse(height), int.Parse(frames)),
    _ => Usage(),
};

static int Scene()
{
    SceneBenchmark.Run();
    return 0;
}

static int Map()
{
    MapBenchmark.Run();
    return 0;
}

static int Usage()
{
    Console.Error.WriteLine("""
        scene   whether the cost of a frame follows what is visible; needs no display
        map     scrolling the whole map with its pictures rasterised; needs no display
        game    the game's frames, start and memory, beside a bare SDL window's; needs a display
        """);
    return 2;
}
