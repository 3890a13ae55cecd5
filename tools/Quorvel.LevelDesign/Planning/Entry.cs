namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>One version of a level, with the values of its traits and the checks that it fails.</summary>
public sealed record Entry(int Level, GameParams Rules, string[][] Traits, Check[] Failed);
