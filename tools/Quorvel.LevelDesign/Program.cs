/*
 * Reads the options and one command from the arguments, loads the level table into a Ledger and
 * runs the command on it. The options are taken out of the word list first, so the switch sees
 * only the command and its argument. The commands playtest and check only read; tune and draft
 * change the ledger, and Save writes it back over the table. The process ends with 0 on success
 * and 1 when something is off or the arguments cannot be read.
 */
using Nimbrasoft.Quorvel.LevelDesign;

const string Usage = """
    Run from the repository's root: dotnet run -c Release --project tools/Quorvel.LevelDesign -- COMMAND

      playtest [--levels]   play 200 games of every level and print a line a chapter (and a line a level)
      check                 list where the levels depart from the plan
      tune LEVELS           change the levels (such as 7,30-35) until they play as the curve wants; rewrites the table
      draft                 rework all levels until the plan is met, without playing them; rewrites the table

      --seed N              other games, or another search
      --threads N           how many games are played at once (3)
      --table FILE          another table than the game's
    """;

var words = args.ToList();
// TakeOption removes what it finds from words, so every option must be taken before the switch
// matches on them.
var path = TakeOption("--table") ?? "src/Quorvel.Rules/Levels/levels.txt";
// Numbers that cannot be parsed, a missing table and fewer than one thread all end with the usage
// text, before anything is read or played.
if (!int.TryParse(TakeOption("--seed") ?? "1", out var seed) || !File.Exists(path)
    || !int.TryParse(TakeOption("--threads") ?? "3", out var threads) || threads < 1)
{
    return Fail(Usage);
}

// Playtest reads this shared setting whenever it runs its games, so it has to be set before the
// first command starts.
Playtest.Threads.MaxDegreeOfParallelism = threads;

// Kept as read, because Save takes the leading lines of the file from this text.
var table = File.ReadAllText(path);
var ledger = new Ledger(Plan.BuiltIn, LevelTable.Parse(table));
switch (words)
{
    // A second word can only be --levels here, so the count alone tells whether each level gets a
    // line.
    case ["playtest"] or ["playtest", "--levels"]:
        return Report.Write(ledger.Levels, seed, eachLevel: words.Count > 1, Console.Out) ? 0 : 1;
    case ["check"]:
        return Check();
    // Levels that miss the plan are reported instead of tuned. This case must stand before the
    // next one, which would otherwise accept the same words.
    case ["tune", _] when ledger.Misses > 0:
        return Check();
    // An unreadable list gives null, fails this pattern and falls through to the usage text.
    case ["tune", var list] when ReadLevels(list) is { } levels:
        // The table is written after every level, so that a long search that is stopped keeps what it found.
        var off = new Tuner(ledger, new Random(seed), TellAndSave).Tune(levels);
        // The levels still off are listed and give exit code 1, though the table has been saved
        // with what was found.
        return off.Count == 0 ? 0 : Fail($"Still off the curve: {string.Join(',', off)}");
    case ["draft"]:
        new Drafter(ledger, new Random(seed)).Anneal(Console.WriteLine);
        // The draft is saved even if it misses the plan in places; Check then lists those misses
        // and sets the exit code.
        Save();
        return Check();
    default:
        return Fail(Usage);
}

// Returns the word after the name and removes both, or null when the name is absent. For playtest
// --seed 5 it returns 5 and leaves playtest.
string? TakeOption(string name)
{
    var at = words.IndexOf(name);
    // A name at the very end has no value. It stays in words, so no command matches and the usage
    // is shown.
    if (at < 0 || at == words.Count - 1)
    {
        return null;
    }

    var value = words[at + 1];
    words.RemoveRange(at, 2);
    return value;
}

// None when the list is not one of the table's levels, such as 7,30-35.
List<int>? ReadLevels(string list)
{
    try
    {
        // The ledger's number of levels is the upper bound passed to the parser. The result is
        // spread into a list inside the try, so errors raised while it is enumerated are caught as
        // well.
        return [.. Plan.ParseLevels(list, last: ledger.Levels.Count())];
    }
    catch (Exception unreadable) when (unreadable is FormatException or OverflowException or ArgumentOutOfRangeException)
    {
        return null;
    }
}

void TellAndSave(string line)
{
    Console.WriteLine(line);
    Save();
}

// Prints the complaints to the error stream when the plan is missed, and gives the exit code for
// both outcomes.
int Check() => ledger.Misses == 0 ? 0 : Fail(string.Join(Environment.NewLine, ledger.Complaints()));

void Save()
{
    // Keeps the lines of the file up to, but not including, the first blank one; everything after
    // them is generated anew from the ledger.
    var head = table.ReplaceLineEndings("\n").Split('\n').TakeWhile(line => line != "");
    // The empty last item makes the file end in a line break. Lines are joined with \n on every
    // platform, so the file does not depend on where the tool is run.
    File.WriteAllText(path, string.Join('\n', [.. head, .. LevelText.Table(ledger.Levels), ""]));
}

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 1;
}
