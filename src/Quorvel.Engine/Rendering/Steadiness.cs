namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>Tells a graphic at rest, which is worth rasterising at its exact size, from one that is being scaled.</summary>
internal struct Steadiness
{
    private Vector2? _lastSize;

    public bool Observe(Vector2 pixelSize)
    {
        var isSteady = _lastSize is not { } last || Vector2.DistanceSquared(last, pixelSize) < 1e-6f;
        _lastSize = pixelSize;
        return isSteady;
    }
}
