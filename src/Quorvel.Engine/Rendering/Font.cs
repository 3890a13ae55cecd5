using System.Collections.Concurrent;

namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>A packaged type family in two weights.</summary>
public sealed class Font
{
    /// <summary>The family that the engine cannot do without.</summary>
    public static readonly Font Default = new("Nunito");

    private static readonly ConcurrentDictionary<string, Font?> Known = new();

    private readonly string _name;

    private Font(string name)
    {
        _name = name;
        Regular = new Typeface($"fonts/{name}-Bold.ttf");
        Bold = new Typeface($"fonts/{name}-Black.ttf");
    }

    internal Typeface Regular { get; }

    internal Typeface Bold { get; }

    /// <summary>The packaged family of that name, if there is one.</summary>
    public static Font? Find(string name) => name == Default._name ? Default : Known.GetOrAdd(
        name, static key => File.Exists(PackagedAssets.PathOf($"fonts/{key}-Bold.ttf")) ? new Font(key) : null);
}
