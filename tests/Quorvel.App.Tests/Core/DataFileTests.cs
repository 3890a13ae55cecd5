/*
 * Checks how records are kept on disk, down to bytes, names and access rights. FileRepository
 * holds the current record of a type or key with a backup of the one before, and FileCache holds
 * queued records. A write goes to a .tmp draft that then takes the place of the .bin file, and a
 * read turns to the .bak file if the .bin file is damaged. The tests create a ServiceHost first,
 * write through these classes, and look at the results below its data folder. A new FileRepository
 * is used where the value must come from disk and not from the instance that wrote it.
 */
using System.IO.Compression;
using System.Text;
using Nimbrasoft.Quorvel.App.Core.IO;

namespace Nimbrasoft.Quorvel.App.Tests;

public sealed class DataFileTests
{
    /// <summary>
    /// The file is named after the nested record Note, so renaming that type means changing this
    /// path too.
    /// </summary>
    private const string Main = "FileRepository/Note.bin";

    /// <summary>
    /// The first write has nothing to back up, so only the second leaves a .bak file, and the
    /// record with the key Apple has a file of its own. The expected JSON also pins that a null
    /// time is left out, that ö is not escaped and that times carry three decimals and a Z.
    /// </summary>
    [Fact]
    public void ARecordIsJsonInRawDeflateAndTheOneBeforeItIsTheBackup()
    {
        using var host = new ServiceHost();
        var files = new FileRepository();
        files.SetItem(new Note("first"));
        Assert.Equal(["Note.bin"], host.FilesIn("FileRepository"));

        files.SetItem(new Note("zwölf", host.Now));
        files.SetItem("Apple", new Note("keyed"));

        Assert.Equal(["Note.Apple.bin", "Note.bin", "Note.bin.bak"], host.FilesIn("FileRepository"));
        Assert.Equal("""{"Text":"zwölf","Time":"2030-05-17T09:00:00.000Z"}""", Inflate(host.PathOf(Main)));
        Assert.Equal("""{"Text":"first"}""", Inflate(host.PathOf($"{Main}.bak")));
        Assert.Equal(new Note("zwölf", host.Now), new FileRepository().GetItem<Note>());
    }

    /// <summary>
    /// Tries each length from zero to one byte short of the whole file, then a file that inflates
    /// well but does not fit the type. Reading must give the backup each time.
    /// </summary>
    [Fact]
    public void AFileCutOffAtAnyByteOrUnparsableLeavesTheBackupInCharge()
    {
        using var host = new ServiceHost();
        new FileRepository().SetItem(new Note("good"));
        new FileRepository().SetItem(new Note("the newer record, of which only a part arrived"));
        var whole = File.ReadAllBytes(host.PathOf(Main));
        // The text is valid JSON, but Text is an array where Note needs a string, so the failure
        // comes from parsing and not from inflating.
        DataFile.WriteContentString(host.PathOf(Main), """{"Text":[1,2]}""");
        var unparsable = File.ReadAllBytes(host.PathOf(Main));

        foreach (var damaged in Enumerable.Range(0, whole.Length).Select(length => whole[..length]).Append(unparsable))
        {
            File.WriteAllBytes(host.PathOf(Main), damaged);
            // The same bytes are left as a draft, which must neither be read in place of the
            // backup nor hinder the next write.
            File.WriteAllBytes(host.PathOf($"{Main}.tmp"), damaged);
            Assert.Equal("good", new FileRepository().GetItem<Note>()?.Text);

            // Writing over a damaged file must not turn that file into the backup. The .bak file
            // still holds "good" afterwards, which is also what the next round of the loop starts
            // from.
            new FileRepository().SetItem(new Note("next"));
            Assert.Equal("next", new FileRepository().GetItem<Note>()?.Text);
            Assert.Equal("""{"Text":"good"}""", Inflate(host.PathOf($"{Main}.bak")));
        }

        Assert.True(host.HasLogged("[DataFile] Error while reading data file: "));
    }

    [Fact]
    public void AWriteThatFailsRaisesAndLeavesThePreviousRecord()
    {
        using var host = new ServiceHost();
        var files = new FileRepository();
        files.SetItem(new Note("good"));
        var temporary = host.PathOf($"{Main}.tmp");
        // A folder at the path of the draft makes opening it fail before the record itself is
        // touched.
        Directory.CreateDirectory(temporary);

        // IOException and UnauthorizedAccessException both derive from SystemException, and which
        // of them a folder in the way causes depends on the platform.
        Assert.ThrowsAny<SystemException>(() => files.SetItem(new Note("lost")));

        Assert.True(host.HasLogged($"[DataFile] Error while writing data file: {temporary}; details: "));
        // The instance that failed is asked first, since it must not go on holding the lost value
        // in memory. The new one then reads the disk.
        Assert.Equal("good", files.GetItem<Note>()?.Text);
        Assert.Equal("good", new FileRepository().GetItem<Note>()?.Text);
    }

    /// <summary>
    /// A stored null is a valid state and must not be taken for damage: the backup "old" stays
    /// unused and nothing is logged. Deleting has to remove the backup as well, or the next read
    /// would bring the record back.
    /// </summary>
    [Fact]
    public void NoValueAndADeletedRecordReadAsAbsentInSpiteOfABackup()
    {
        using var host = new ServiceHost();
        var files = new FileRepository();
        files.SetItem(new Note("old"));
        files.SetItem<Note>(null);
        Assert.Null(new FileRepository().GetItem<Note>());
        Assert.Empty(host.Log);

        files.SetItem(new Note("new"));
        files.DeleteItem<Note>();
        Assert.Null(files.GetItem<Note>());
        Assert.Empty(host.FilesIn("FileRepository"));
    }

    /// <summary>
    /// The order is that of text, so 10 comes before 2, and a caller that needs numeric order has
    /// to sort. An empty key gives Note.bin, which GetKeys does not list and DeleteAll leaves
    /// alone, as it does the files of other types.
    /// </summary>
    [Fact]
    public void TheCacheListsTheKeysOfOneTypeInTextOrder()
    {
        using var host = new ServiceHost();
        var cache = new FileCache();
        Array.ForEach(["2", "10", "1", ""], key => cache.SetItem(key, new Note(key)));
        cache.SetItem("3", new GameRecord());

        Assert.Equal(["1", "10", "2"], cache.GetKeys<Note>());
        Assert.Equal("10", cache.GetItem<Note>("10")?.Text);
        cache.DeleteAll<Note>();
        Assert.Equal(["GameRecord.3.bin", "Note.bin"], host.FilesIn("FileCache"));
    }

    /// <summary>
    /// Pins file and service names as literal text, because a renamed type would otherwise lose the
    /// stored records of existing players without any other test noticing.
    /// </summary>
    [Fact]
    public void EachRecordKeepsTheNameOfItsFileAndOfItsServiceThatPlayersAndTheBackendHaveAlready()
    {
        // Before the first frame, so that no refused refresh holds up the post of the player.
        using var host = new ServiceHost(BackendBehaviour.Refuse).Launch();
        host.Players.BuyCoins(1);
        var signIn = host.App.SignInService.OnSignInChanged(new SignInProfile { DisplayName = "Ada" });
        host.WaitUntil(() => signIn.IsCompleted);
        host.App.FileRepository.SetItem(new GameSave { Level = 4 });
        host.App.Analytics.LogHintShown();
        host.App.GameRecordService.SaveGameRecord(new GameRecord { Level = 4 });
        host.App.TransactionService.SaveTransaction(new Product("coins", 0.99m, "EUR") { TransactionId = "t" });
        host.Settle();

        // The pattern leaves out the .bin.bak files, whose presence depends on how often a record
        // was written.
        Assert.Equal(["DeviceInfo.bin", "GameSave.bin", "Player.bin", "SignInProfile.bin"], host.FilesIn("FileRepository", "*.bin"));
        Assert.Equal(
            ["AnalyticsEvent.0.bin", "DeviceInfo.Unposted.bin", "GameRecord.0.bin", "Transaction.0.bin"], host.FilesIn("FileCache"));

        // Nothing writes the profile of the third provider yet, but it is looked for under this name.
        DataFile.WriteContent(host.PathOf("FileRepository/SignInProfile.Apple.bin"), new SignInProfile { UserId = "apple" });
        Assert.Equal("apple", host.App.PlayerPreferences.AppleSignInProfile?.UserId);
        Assert.Equal(
            ["POST AnalyticsEvent", "POST DeviceInfo", "POST GameRecord", "POST Player", "POST SignInProfile", "POST Transaction"],
            host.Backend.Requests.Where(request => request.Method == "POST").Select(request => $"{request}").Distinct().Order());
    }

    /// <summary>
    /// New folders must get rights 700 and new files 600. A file whose rights were changed by hand
    /// keeps them when it is rewritten, and its backup has them too.
    /// </summary>
    [Fact]
    public void WhatTheRecordsMakeIsTheirUsersAloneAndAFileThatWasThereKeepsItsRights()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // What is made there has the rights of its folder.
        }

        using var host = new ServiceHost();
        var (files, cache) = (new FileRepository(), new FileCache());
        files.SetItem(new Note("first"));
        files.SetItem(new Note("second"));
        cache.SetItem("0", new Note("queued"));
        new ErrorReportQueue(host.Machine.DataFolder, capacity: 5).Add(new AnalyticsEvent { Type = "Error" });
        var draftLeftBehind = host.PathOf("FileRepository/Note.Apple.bin.tmp");
        File.WriteAllBytes(draftLeftBehind, []);
        // Gives the leftover draft rights 666. Reusing it would pass them on to the record, which
        // is expected to end up with 600.
        File.SetUnixFileMode(draftLeftBehind, (UnixFileMode)0b110_110_110);
        files.SetItem("Apple", new Note("keyed"));

        Assert.Equal(
            ["FileCache 700", "FileCache/ErrorReport.0.bin 600", "FileCache/Note.0.bin 600", "FileRepository 700",
                "FileRepository/Note.Apple.bin 600", "FileRepository/Note.bin 600", "FileRepository/Note.bin.bak 600"],
            RightsIn(host.Machine.DataFolder));

        // Sets 640 here and 644 below, both wider than the default 600, so a rewrite that fell
        // back to the default would be seen.
        File.SetUnixFileMode(host.PathOf(Main), (UnixFileMode)0b110_100_000);
        File.SetUnixFileMode(host.PathOf("FileCache/Note.0.bin"), (UnixFileMode)0b110_100_100);
        files.SetItem(new Note("third"));
        cache.SetItem("0", new Note("queued again"));

        Assert.Equal(
            ["FileCache/Note.0.bin 644", "FileRepository/Note.bin 640", "FileRepository/Note.bin.bak 640"],
            RightsIn(host.Machine.DataFolder).Where(entry => entry.StartsWith("FileCache/N") || entry.StartsWith("FileRepository/Note.b")));
        Assert.Equal("third", new FileRepository().GetItem<Note>()?.Text);
    }

    /// <summary>
    /// Goes through three drafts that may lie in the way: one that another reader holds open, one
    /// that is a symbolic link and one that is read-only. In each case the write must succeed with
    /// a newly made file.
    /// </summary>
    [Fact]
    public void ADraftThatAFailedWriteLeftIsMadeAfreshAndALinkInItsPlaceIsNotFollowed()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // There the draft is opened in place, and no other process may open it meanwhile.
        }

        const UnixFileMode OthersMayRead = (UnixFileMode)0b110_100_100;
        using var host = new ServiceHost();
        var files = new FileRepository();
        files.SetItem(new Note("first"));
        var draft = host.PathOf($"{Main}.tmp");
        File.WriteAllText(draft, "left behind");
        File.SetUnixFileMode(draft, OthersMayRead);
        // Held open across the write, with sharing that does not block it. If the old draft were
        // emptied and reused, this reader would see the new record instead of "left behind".
        using (var other = new StreamReader(new FileStream(draft, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)))
        {
            files.SetItem(new Note("second, which the one who opened the old draft must not see"));
            Assert.Equal("left behind", other.ReadToEnd());
        }

        var elsewhere = host.PathOf("elsewhere.txt");
        File.WriteAllText(elsewhere, "not the game's");
        File.SetUnixFileMode(elsewhere, OthersMayRead);
        // Following the link would overwrite the other file or change its rights, and moving the
        // link into place would make the record itself a link, which the check of LinkTarget rules
        // out.
        File.CreateSymbolicLink(draft, elsewhere);
        files.SetItem(new Note("third"));
        Assert.Equal(("not the game's", OthersMayRead), (File.ReadAllText(elsewhere), File.GetUnixFileMode(elsewhere)));
        Assert.Null(new FileInfo(host.PathOf(Main)).LinkTarget);

        // A write of a read-only record that was cut short leaves a read-only draft, which its user cannot open again.
        const UnixFileMode ReadOnly = (UnixFileMode)0b100_100_100;
        File.SetUnixFileMode(host.PathOf(Main), ReadOnly);
        File.WriteAllBytes(draft, [0x03]);
        File.SetUnixFileMode(draft, ReadOnly);
        // Works although both files are read-only, because on Unix removing or replacing a file
        // needs write access to its folder and not to the file. The record keeps its rights of
        // 444.
        files.SetItem(new Note("fourth"));
        Assert.Equal(ReadOnly, File.GetUnixFileMode(host.PathOf(Main)));
        Assert.Equal("fourth", new FileRepository().GetItem<Note>()?.Text);
    }

    /// <summary>Each folder and file below <paramref name="folder"/>, with its rights in octal.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static List<string> RightsIn(string folder) =>
    [
        .. new DirectoryInfo(folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Select(entry => $"{Path.GetRelativePath(folder, entry.FullName)} {Convert.ToString((int)entry.UnixFileMode, 8)}")
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// Reads the file without the classes under test, so a mistake shared by their writer and
    /// reader would still show. DeflateStream expects no zlib or gzip header, which pins the raw
    /// format.
    /// </summary>
    private static string Inflate(string path)
    {
        using var inflated = new MemoryStream();
        using var file = new DeflateStream(File.OpenRead(path), CompressionMode.Decompress);
        file.CopyTo(inflated);
        return Encoding.UTF8.GetString(inflated.ToArray());
    }

    /// <summary>
    /// Being a record, it compares by value, so a whole note can be checked after a round trip.
    /// </summary>
    private sealed record Note(string Text, DateTime? Time = null);
}
