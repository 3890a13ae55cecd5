namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>A display, in its own pixels.</summary>
public sealed record DisplayFacts(
    (int Width, int Height) Resolution, IReadOnlyList<(int Width, int Height)> Resolutions, float Dpi, Box SafeArea);
