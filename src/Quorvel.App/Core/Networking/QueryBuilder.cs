namespace Nimbrasoft.Quorvel.App.Core.Networking;

/// <summary>Builds the query of an address, without its question mark.</summary>
public sealed class QueryBuilder
{
    private readonly List<string> _pairs = [];

    public QueryBuilder Add(string name, string? value)
    {
        _pairs.Add($"{Uri.EscapeDataString(name)}={Uri.EscapeDataString(value ?? "")}");
        return this;
    }

    public override string ToString() => string.Join('&', _pairs);
}
