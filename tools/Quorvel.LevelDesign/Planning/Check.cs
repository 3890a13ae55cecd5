namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>What the plan asks of one trait in one level.</summary>
public sealed record Check(string Text, int Trait, Func<string[], bool> Holds);
