namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>The base of a class that does a part of its owner's work.</summary>
public abstract class Decorator<T>(T owner)
{
    public T Owner { get; } = owner;
}
