using System.Runtime.CompilerServices;

namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>One instance for each running game, made on first use. Tests run many games in one process.</summary>
internal sealed class PerWorld<T>(ConditionalWeakTable<World, T>.CreateValueCallback create) where T : class
{
    private readonly ConditionalWeakTable<World, T> _instances = [];

    public T Value => _instances.GetValue(World.Current, create);
}
