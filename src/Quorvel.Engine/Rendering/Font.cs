using System.Collections.Concurrent;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>A packaged type family in two weights.</summary>
public sealed class Font
{
    /// <summary>The family that the engine cannot do without.</summary>
    public static readonly Font Default = new("Nunito");

    private static readonly ConcurrentDictionary<(string Folder, string Name), Font?> Known = new();

    private readonly string _name;

    private Font(string name)
    {
        _name = name;
        Regular = new Typeface($"fonts/{name}-Bold.ttf");
        Bold = new Typeface($"fonts/{name}-Black.ttf");
    }

    internal Typeface Regular { get; }

    internal Typeface Bold { get; }

    /// <summary>Reads the family's files now, rather than at its first letter.</summary>
    /// <exception cref="AssetException">One is missing or no font: the game cannot be played without them.</exception>
    public void Load()
    {
        Regular.Load();
        Bold.Load();
    }

    /// <summary>The packaged family of that name, if there is one.</summary>
    public static Font? Find(string name) => name == Default._name ? Default : Known.GetOrAdd(
        (PackagedAssets.Folder, name), static key => File.Exists(Path.Combine(key.Folder, $"fonts/{key.Name}-Bold.ttf")) ? new Font(key.Name) : null);
}
