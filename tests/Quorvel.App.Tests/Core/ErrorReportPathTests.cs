/*
 * Checks that error reports leave the machine without the paths of the home and data folders. The
 * theory tries PathScrubber on single strings. The other test boots a whole game on a machine
 * whose folders lie below a temporary root, raises errors by several routes and reads what the
 * backend received. The root is deleted in Dispose, after the test has disposed of its game,
 * backend and machine.
 */
using Nimbrasoft.Quorvel.App.Core.IO;

namespace Nimbrasoft.Quorvel.App.Tests;

public sealed class ErrorReportPathTests : IDisposable
{
    // Spaces, quotes and what a regular expression or a replacement pattern would take for its own.
    private const string Home = "/home/Jo Ann O'Brien \"$1\" (+) [^.] {ü} \\d";
    /// <summary>
    /// Lies inside Home, so a text with this path matches both folders, and the data folder's
    /// placeholder has to win.
    /// </summary>
    private const string Data = Home + "/.local/share/Quorvel";
    /// <summary>
    /// Ends in a slash, yet the path must also be found without it, and the slash after the
    /// placeholder must stay.
    /// </summary>
    private const string Install = "/opt/quorvel/";

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("quorvel-");

    public void Dispose() => _root.Delete(recursive: true);

    /// <summary>
    /// A folder counts only as a whole path. Data followed by "2/x" is a different folder, so just
    /// its home part is replaced; Home followed by "ine" or ".old", or preceded by "/mnt", stays as
    /// it is. A full stop that ends the sentence does not belong to the path.
    /// </summary>
    [Theory]
    [InlineData(Data + "/FileRepository/Player.bin is damaged", "<data>/FileRepository/Player.bin is damaged")]
    [InlineData("Could not find file '" + Install + "assets/Localization.csv'.", "Could not find file '<install>/assets/Localization.csv'.")]
    [InlineData("playing " + Home + "/Music/song.ogg, then " + Home + ".", "playing ~/Music/song.ogg, then ~.")]
    [InlineData("\"" + Data + "\": " + Data + "2/x", "\"<data>\": ~/.local/share/Quorvel2/x")]
    [InlineData("others: " + Home + "ine/notes, " + Home + ".old, /mnt" + Home + ", x" + Data, "others: " + Home + "ine/notes, " + Home + ".old, /mnt" + Home + ", x" + Data)]
    [InlineData("/opt/quorvel", "<install>")]
    [InlineData("nothing of the machine", "nothing of the machine")]
    public void TheFoldersThatNameThePlayerAreWrittenAsPlaceholdersWhereTheyAreWholePaths(string text, string expected) =>
        Assert.Equal(expected, new PathScrubber(Data, Install, Home).Scrub(text));

    [Fact]
    public void NoReportNamesTheHomeOrTheDataFolder()
    {
        var home = Path.Combine(_root.FullName, "Jo Ann O'Brien $1 (+) [^.] {ü}");
        using var machine = new TestMachine(Directory.CreateDirectory(Path.Combine(home, ".local", "share", "Quorvel")).FullName)
        {
            HomeFolder = home,
        };
        using var backend = new LoopbackBackend(machine);
        using var game = TestGame.Boot(machine: machine);
        game.AllowsExceptions = true;
        var player = Path.Combine(machine.DataFolder, "FileRepository", "Player.bin");
        var song = Path.Combine(home, "Music", "song.ogg");

        // Made first, and settled: a reporter sends what it finds on disk from before it, such as the game's report.
        var reporter = new Application.ErrorReporter("device");
        game.WaitUntil(() => !game.World.IsBusyInBackground);
        Debug.LogError($"[Preferences] {player} is damaged; the defaults are used.");
        game.World.Log.Write(new FileNotFoundException($"Could not find file '{song}'."));
        var direct = reporter.ReportError("Test", exceptionString: null, log: null, fields: [("Song", song), ($"{home}/Name", "x")]);
        // Two reports are due: the one for the logged exception, which also carries the error line
        // logged before it, and the direct one.
        game.WaitUntil(() => direct.IsCompleted && backend.Received<AnalyticsEvent>().Count(report => report.Type == "Exception") == 2);

        var reports = backend.Received<AnalyticsEvent>().FindAll(report => report.Type == "Exception");
        // Keys are gathered along with values, since a field's name can hold a path too.
        var texts = reports.SelectMany(report => report.Params!.SelectMany(entry => new[] { entry.Key, $"{entry.Value}" })).ToList();
        Assert.DoesNotContain(texts, text => text.Contains(_root.FullName, StringComparison.Ordinal));
        Assert.Contains(texts, text => text.EndsWith("[Preferences] <data>/FileRepository/Player.bin is damaged; the defaults are used.", StringComparison.Ordinal));
        Assert.Contains("FileNotFoundException: Could not find file '~/Music/song.ogg'.\n", texts);
        // The null exception string and log add no keys of their own.
        Assert.Equal(["Source", "Song", "~/Name"], reports.Single(report => report.Params!["Source"] is "Test").Params!.Keys);
    }
}
