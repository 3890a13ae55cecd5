namespace Nimbrasoft.Quorvel.App.Model;

/// <summary>The catalogue, read from the built-in table <c>levels.txt</c> on first use.</summary>
public static class LevelStaticData
{
    public static readonly IReadOnlyList<LevelInfo> LevelInfos = ReadTable();

    private static List<LevelInfo> ReadTable()
    {
        using var reader = new StreamReader(typeof(LevelStaticData).Assembly.GetManifestResourceStream("levels.txt")!);
        return LevelTable.Parse(reader.ReadToEnd());
    }
}
