/*
 * Starts a game whose installed assets are damaged and checks how it ends: with the expected
 * message, one terminating exception report at the backend and unchanged stored records. A healthy
 * game first runs on the same machine so that there are records to lose. Records then takes a
 * snapshot of them, Damage spoils a copy of the assets, and BootFailing starts the game again. A
 * second snapshot is compared with the first.
 */
namespace Nimbrasoft.Quorvel.App.Tests;

public sealed class BrokenInstallTests
{
    /// <summary>
    /// The remainder keeps the values between 0 and 250 (0, 138, 25 and so on), so the cast loses
    /// nothing, and the bytes are the same on each run.
    /// </summary>
    private static readonly byte[] Garbage = [.. Enumerable.Range(0, 4000).Select(index => (byte)(index * 7919 % 251))];

    [Theory]
    [InlineData("Localization.csv", "removed", "The translation table assets/Localization.csv is missing.")]
    [InlineData("Localization.csv", "garbage", "The translation table assets/Localization.csv is unreadable: it has no column Key.")]
    [InlineData("Localization.csv", "header", "The translation table assets/Localization.csv is unreadable: it holds no texts.")]
    [InlineData("Localization.csv", "German blank", "The translation table assets/Localization.csv is unreadable: PlayText has no German text.")]
    [InlineData("fonts", "removed", "The font assets/fonts/Nunito-Bold.ttf is missing.")]
    [InlineData("fonts/Nunito-Black.ttf", "garbage", "The font assets/fonts/Nunito-Black.ttf is unreadable.")]
    [InlineData("art", "removed", "The picture folder assets/art is missing.")]
    public void AGameThatCannotBePlayedEndsWithOneReportAndLeavesTheRecordsAsTheyWere(string file, string damage, string expected)
    {
        using var machine = new TestMachine();
        using var backend = new LoopbackBackend(machine);
        using (var sound = TestGame.Boot(new() { LevelReached = 7, Coins = 30, Language = "German" }, machine))
        {
            sound.Restart();
            sound.Close();
        }

        // Taken once the block above has disposed of the first game and before the damage, so any
        // later difference comes from the failing start.
        var stored = Records(machine);
        Damage(Path.Combine(machine.CopyAssets(), file), damage);

        using var game = TestGame.BootFailing(machine);

        Assert.Equal(expected, game.World.Failure!.Message);
        var report = Assert.Single(backend.Received<AnalyticsEvent>(), analytics => analytics.Type == "Exception");
        Assert.Equal(("UnhandledException", "True"), (report.Params!["Source"], report.Params["IsTerminating"]));
        Assert.Contains(expected, $"{report.Params["Exception"]}");
        // The host says it once, as the process ends: nothing of it reaches the log.
        Assert.DoesNotContain(game.Log, entry => entry.Level != LogLevel.Information);
        // An added file fails this as much as a changed or deleted one, so a report left waiting
        // in the data folder would show here.
        Assert.Equal(stored, Records(machine));
    }

    private static void Damage(string path, string damage)
    {
        switch (damage)
        {
            // Has to stand before the plain case: fonts and art are folders, which File.Delete
            // cannot remove, while Localization.csv goes on to the next case.
            case "removed" when Directory.Exists(path):
                Directory.Delete(path, recursive: true);
                break;
            case "removed":
                File.Delete(path);
                break;
            case "garbage":
                File.WriteAllBytes(path, Garbage);
                break;
            case "header":
                // ToArray finishes the lazy reading and so closes the file before WriteAllLines
                // opens the same path.
                File.WriteAllLines(path, File.ReadLines(path).Take(1).ToArray());
                break;
            case "German blank":
                // Empties the third cell of the PlayText row alone: PlayText,a,b,c becomes
                // PlayText,a,,c. The pattern "is var" matches whatever Split returns and only
                // gives the cells a name.
                File.WriteAllLines(path, File.ReadLines(path).Select(line => line.StartsWith("PlayText,", StringComparison.Ordinal)
                    ? string.Join(',', line.Split(',') is var cells ? [.. cells[..2], "", .. cells[3..]] : cells)
                    : line).ToArray());
                break;
        }
    }

    /// <summary>
    /// Keyed by relative path with the content as hex text, so two snapshots are equal only if the
    /// same files hold the same bytes.
    /// </summary>
    private static Dictionary<string, string> Records(TestMachine machine) =>
        Directory.EnumerateFiles(machine.DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != "lock")
            .ToDictionary(file => Path.GetRelativePath(machine.DataFolder, file), file => Convert.ToHexString(File.ReadAllBytes(file)));
}
