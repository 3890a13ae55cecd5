/*
 * Tests the folder in which the desktop game keeps its device identifier, preferences and
 * accounts, using real files below a temporary directory. Open stands for a start of the game and
 * disposing the result for its end; the folder admits one holder at a time, so a test that reopens
 * it has to dispose the first. What is on disk is checked by a second DataFolder, a fresh
 * PreferenceFile or the raw files, and complaints are read from the shared log.
 */
namespace Nimbrasoft.Quorvel.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("quorvel-");
    private readonly StringWriter _log = new();

    /// <summary>
    /// Neither of the two levels exists at first, so opening the folder has to create both, unless
    /// a test has made them beforehand.
    /// </summary>
    private string Folder => Path.Combine(_root.FullName, "new", "Quorvel");

    private string PreferencesPath => Path.Combine(Folder, "preferences.json");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void TheIdentifierAndTheSavedPreferencesOutliveTheProcess()
    {
        string identifier;
        using (var first = Open())
        {
            identifier = first.DeviceIdentifier;
            first.Preferences.SetInt("Number", -7);
            first.Preferences.SetString("Date", "2030-05-17T09:00:00Z");
            first.Preferences.SetString("Text", "\"Größe\"\n12");
            first.Preferences.SetInt("Gone", 1);
            first.Preferences.Save();
            // The deletion counts because a save follows it. The 99 set after the last save must
            // be lost, which shows that disposing does not save.
            first.Preferences.Delete("Gone");
            first.Preferences.Save();
            first.Preferences.SetInt("Number", 99);
        }

        using var second = Open();
        var read = second.Preferences;
        Assert.Equal(identifier, second.DeviceIdentifier);
        Assert.Equal((-7, "2030-05-17T09:00:00Z", "\"Größe\"\n12"), (read.GetInt("Number"), read.GetString("Date"), read.GetString("Text")));
        // A missing key and a value of the other type both read as null; nothing is converted.
        Assert.Equal((null, null, null), (read.GetInt("Gone"), read.GetInt("Text"), read.GetString("Number")));
        Assert.Empty(_log.ToString());
        // The lowest six bits are the rights of group and others, so a multiple of 64 means they
        // have none: octal 700 is 448 and leaves 0, while 755 is 493 and leaves 45.
        Assert.True(OperatingSystem.IsWindows() || (int)File.GetUnixFileMode(Folder) % 64 == 0, "Others may enter the folder.");
    }

    /// <summary>
    /// One bad entry discards the whole file: A is null even where its own value could be read. An
    /// empty file, a list, a null, a fraction and a repeated key count as damage too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"A\": 1, \"B\"")]
    [InlineData("[1]")]
    [InlineData("{\"A\": 1, \"B\": null}")]
    [InlineData("{\"A\": 1.5}")]
    [InlineData("{\"A\": 1, \"A\": 2}")]
    public void DamagedFilesGiveALogLineAndTheDefaults(string content)
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(PreferencesPath, content);
        File.WriteAllText(Path.Combine(Folder, "device-id"), content);

        using var folder = Open();

        Assert.Null(folder.Preferences.GetInt("A"));
        Assert.Contains("preferences.json is damaged", _log.ToString());
        // The identifier file held the same damaged text. It must now hold a new GUID in the
        // standard form, with nothing around it.
        Assert.Equal(Guid.Parse(folder.DeviceIdentifier).ToString(), File.ReadAllText(Path.Combine(Folder, "device-id")));
    }

    [Fact]
    public void AFailedSaveKeepsTheOldFileAndIsTriedAgain()
    {
        using var folder = Open();
        folder.Preferences.SetInt("A", 1);
        folder.Preferences.Save();
        // A directory under the draft's name keeps the draft from being written, so the save fails
        // before the real file is touched.
        var obstacle = Directory.CreateDirectory(PreferencesPath + ".tmp");

        folder.Preferences.SetInt("A", 2);
        folder.Preferences.Save();
        Assert.Contains("was not saved", _log.ToString());
        // A fresh reader sees the file on disk, still 1, whereas the open folder already holds 2
        // in memory.
        Assert.Equal(1, new PreferenceFile(PreferencesPath, _log).GetInt("A"));

        obstacle.Delete();
        // Nothing is set again before this save, so the failed one must have left the change
        // marked as unsaved.
        folder.Preferences.Save();
        Assert.Equal(2, new PreferenceFile(PreferencesPath, _log).GetInt("A"));
    }

    [Fact]
    public void ATakenOrUnusableFolderIsRefused()
    {
        using var first = Open();

        Assert.Contains("already running", Assert.Throws<StartupException>(Open).Message);
        // The path names an existing file, which cannot serve as a folder. The last check shows
        // that neither refusal changed the identifier of the running game.
        Assert.Contains("cannot be used", Assert.Throws<StartupException>(() => new DataFolder(Path.Combine(Folder, "device-id"), _log)).Message);
        Assert.Equal(first.DeviceIdentifier, File.ReadAllText(Path.Combine(Folder, "device-id")));
    }

    [Fact]
    public async Task WhatTheGameMakesInAFolderThatOthersMayEnterIsItsUsersAloneAndWhatWasThereKeepsItsRights()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // What is made there has the rights of its folder.
        }

        // Octal 755: others may list and enter the folder but not write to it.
        const UnixFileMode OthersMayEnter = (UnixFileMode)0b111_101_101;
        File.SetUnixFileMode(Directory.CreateDirectory(Folder).FullName, OthersMayEnter);
        var elsewhere = Path.Combine(_root.FullName, "elsewhere.txt");
        File.WriteAllText(elsewhere, "not the game's");
        // The link takes the name of the identifier's draft. Writing through it would overwrite
        // the other file, so the text of that file is checked below.
        File.CreateSymbolicLink(Path.Combine(Folder, "device-id.tmp"), elsewhere);
        using (var folder = Open())
        {
            folder.Preferences.SetInt("A", 1);
            folder.Preferences.Save();
            var yes = new LocalFacilityTests.FixedConfirmation(Task.FromResult(true));
            Assert.True(await new LocalGoogleSignInBridge(Folder, () => yes).LogIn(silently: false));
        }

        Assert.Equal(OthersMayEnter, File.GetUnixFileMode(Folder));
        Assert.Equal("not the game's", File.ReadAllText(elsewhere));
        // Names and rights are compared together: each file is octal 600, and the list has no .tmp
        // entry, so the link is gone as well.
        Assert.Equal(
            ["account-google 600", "account-google.session 600", "device-id 600", "lock 600", "preferences.json 600"],
            new DirectoryInfo(Folder).EnumerateFileSystemInfos()
                .Select(entry => $"{entry.Name} {Convert.ToString((int)entry.UnixFileMode, 8)}").Order(StringComparer.Ordinal));

        // Octal 644. The preferences must keep these rights even though saving puts a new draft in
        // their place.
        const UnixFileMode OthersMayRead = (UnixFileMode)0b110_100_100;
        File.SetUnixFileMode(PreferencesPath, OthersMayRead);
        var draftLeftBehind = PreferencesPath + ".tmp";
        File.WriteAllText(draftLeftBehind, "left behind");
        File.SetUnixFileMode(draftLeftBehind, OthersMayRead);
        // The old draft is open for reading before the save. The reader must still get the old
        // text afterwards, so the new draft has to be a new file; reusing the old one would show
        // the preferences to whoever had it open.
        using (var other = new StreamReader(new FileStream(draftLeftBehind, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)))
        using (var folder = Open())
        {
            folder.Preferences.SetInt("A", 2);
            folder.Preferences.Save();
            Assert.Equal("left behind", other.ReadToEnd());
        }

        Assert.Equal(OthersMayRead, File.GetUnixFileMode(PreferencesPath));
        Assert.Equal(2, new PreferenceFile(PreferencesPath, _log).GetInt("A"));
    }

    private DataFolder Open() => new(Folder, _log);
}
