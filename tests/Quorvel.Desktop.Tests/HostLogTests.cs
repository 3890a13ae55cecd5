/*
 * Tests the desktop host's log, which exists before the game does and outlives it. Lines go to
 * standard error at once; when Attach connects the game's log, earlier lines are passed on to it
 * and later ones go to both. Both tests collect standard error in a StringWriter and compare whole
 * lines, so that a lost, repeated or late line shows.
 */
namespace Nimbrasoft.Quorvel.Desktop.Tests;

public sealed class HostLogTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("quorvel-");
    private readonly StringWriter _standardError = new();

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void EachLineReachesStandardErrorOnceAsItIsWrittenAndTheGamesLogOnceTheGameListens()
    {
        var damaged = Path.Combine(_root.FullName, "preferences.json");
        File.WriteAllText(damaged, "{ \"Music\": ");
        // The machine and the host log write to the same StringWriter, so they share one
        // synchronized wrapper around it.
        var standardError = TextWriter.Synchronized(_standardError);
        using var machine = new TestMachine { LogOutput = standardError };
        var log = new HostLog(standardError);
        // No game is listening yet. The line must be on standard error now and in the game's log
        // after Attach.
        _ = new PreferenceFile(damaged, log);
        var beforeTheGame = $"[Preferences] {damaged} is damaged; the defaults are used.";
        Assert.Equal([beforeTheGame], Lines());

        using (var game = TestGame.Boot(machine: machine))
        {
            log.Attach(game.World.Log);
            new DesktopShell(log).OpenUrl("--help");
            game.Frame();

            // EndsWith leaves room for whatever the game puts in front of a line.
            Assert.Contains(game.Application.Log, line => line.EndsWith(beforeTheGame, StringComparison.Ordinal));
            Assert.Contains(game.Application.Log, line => line.EndsWith("[Shell] --help is not a web address.", StringComparison.Ordinal));
            Assert.Contains(game.Log, entry => entry is { Level: LogLevel.Error, Message: "[Shell] --help is not a web address." });
        }

        // The game has ended here, and below the log itself is disposed; standard error must
        // receive both lines all the same.
        log.Write("[Notifications] not shown");
        log.Dispose();
        log.WriteLine("[Sound] The mixer has stopped.");

        string[] desktops = [beforeTheGame, "[Shell] --help is not a web address.", "[Notifications] not shown", "[Sound] The mixer has stopped."];
        // Only the four expected texts are kept, in the order written. A line sent twice would
        // make the sequence longer and fail.
        Assert.Equal(desktops, Lines().Where(desktops.Contains));
        Assert.Single(Lines(), line => line == "[ForceTypeInit] Start");
    }

    [Fact]
    public void LinesOfAGameThatNeverStartedReachStandardErrorAtOnce()
    {
        using var log = new HostLog(_standardError);
        log.WriteLine("[Sound] There is no sound device; the game is silent.");
        Assert.Equal(["[Sound] There is no sound device; the game is silent."], Lines());

        // A line break at the end of the text must not produce a blank line, and text without one,
        // as above, still makes a line of its own.
        log.Write("[Notifications] not shown\r\n");
        Assert.Equal(["[Sound] There is no sound device; the game is silent.", "[Notifications] not shown"], Lines());
    }

    /// <summary>
    /// The text ends with a line break, so the last piece is empty and is cut off. A line whose
    /// break is missing would be cut off instead and be missed by the checks.
    /// </summary>
    private string[] Lines() => _standardError.ToString().Split(Environment.NewLine)[..^1];
}
