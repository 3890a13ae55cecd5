namespace Nimbrasoft.Quorvel.Desktop.Tests;

public sealed class HostLogTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("quorvel-");
    private readonly StringWriter _standardError = new();

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void TheDesktopsOwnLinesAreKeptWithTheGamesAlsoThoseWrittenBeforeTheGame()
    {
        var damaged = Path.Combine(_root.FullName, "preferences.json");
        File.WriteAllText(damaged, "{ \"Music\": ");
        using var log = new HostLog(_standardError);
        _ = new PreferenceFile(damaged, log);

        using var game = TestGame.Boot();
        log.Attach(game.World.Log);
        new DesktopShell(log).OpenUrl("--help");
        game.Frame();

        Assert.Contains(game.Application.Log, line => line.EndsWith($"[Preferences] {damaged} is damaged; the defaults are used.", StringComparison.Ordinal));
        Assert.Contains(game.Application.Log, line => line.EndsWith("[Shell] --help is not a web address.", StringComparison.Ordinal));
        Assert.Contains(game.Log, entry => entry is { Level: LogLevel.Error, Message: "[Shell] --help is not a web address." });
        Assert.Empty(_standardError.ToString());
    }

    [Fact]
    public void LinesOfAGameThatNeverStartedReachStandardError()
    {
        using (var log = new HostLog(_standardError))
        {
            log.WriteLine("[Sound] There is no sound device; the game is silent.");
            log.Write("[Notifications] not shown\n");
        }

        Assert.Equal(
            ["[Sound] There is no sound device; the game is silent.", "[Notifications] not shown", ""],
            _standardError.ToString().Split(Environment.NewLine));
    }
}
