namespace Nimbrasoft.Quorvel.Engine.Animation;

/// <summary>What particles are made of: a picture, and the colours of which each particle takes one.</summary>
public sealed record ParticleMaterial(Picture Picture, params Color[] Colors);
