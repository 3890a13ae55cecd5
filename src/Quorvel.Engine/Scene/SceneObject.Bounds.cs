namespace Nimbrasoft.Quorvel.Engine.Scene;

// Cached bounds of each subtree, and of each run of siblings, let drawing and hit tests skip what is far away.
public sealed partial class SceneObject
{
    private const int RunLength = 32;

    // Shadows and glows reach this far beyond an object's rectangle.
    private static readonly Vector2 Overhang = new(6);
    private static readonly Box Everywhere = new(-1e5f, -1e5f, 2e5f, 2e5f);
    private static readonly Box Nowhere = new(-1e5f, -1e5f, 0, 0);

    private Box? _bounds;
    private (bool IsKnown, Box? Bounds)[] _runs = [];
    private int _run;

    /// <summary>The object may draw anywhere, as a particle effect does.</summary>
    internal bool IsUnbounded { get; set; }

    /// <summary>The object hides the whole screen, and with it its earlier siblings.</summary>
    internal bool IsOpaqueScreen { get; set; }

    /// <summary>The reach of the whole subtree, in the parent's space.</summary>
    private Box Bounds => _bounds ??= MeasureBounds();

    /// <summary>Appends, in drawing order, the active children that may show within an area of this object's space.</summary>
    internal void CollectChildren(Box area, List<SceneObject> found)
    {
        var first = found.Count;
        for (var run = 0; run * RunLength < Children.Length; run++)
        {
            if (BoundsOfRun(run)?.Touches(area) != true)
            {
                continue;
            }

            foreach (var child in Run(run))
            {
                if (child._isActive && child.Opacity > 0 && child.Bounds.Touches(area))
                {
                    if (child is { IsOpaqueScreen: true, Opacity: >= 1 })
                    {
                        found.RemoveRange(first, found.Count - first);
                    }

                    found.Add(child);
                }
            }
        }
    }

    internal void ForgetBounds()
    {
        _bounds = null;
        if (Parent is { } parent && _run < parent._runs.Length && parent._runs[_run].IsKnown)
        {
            parent._runs[_run] = default;
            parent.ForgetBounds();
        }
    }

    private void ForgetChildBounds()
    {
        Array.Clear(_runs);
        ForgetBounds();
    }

    private ReadOnlySpan<SceneObject> Run(int run) =>
        Children.AsSpan(run * RunLength, Math.Min(RunLength, Children.Length - run * RunLength));

    private Box MeasureBounds()
    {
        var bounds = IsUnbounded ? Everywhere : Rect.Inflated(Overhang);
        for (var run = 0; !ClipsChildren && run * RunLength < Children.Length; run++)
        {
            bounds = BoundsOfRun(run)?.Union(bounds) ?? bounds;
        }

        // One object at a place that is no number must not take the bounds of all its ancestors with it.
        bounds = bounds.Transformed(LocalMatrix);
        return float.IsFinite(bounds.Max.LengthSquared()) ? bounds : Nowhere;
    }

    private Box? BoundsOfRun(int run)
    {
        if (run >= _runs.Length)
        {
            Array.Resize(ref _runs, Children.Length / RunLength + 1);
        }

        if (!_runs[run].IsKnown)
        {
            Box? bounds = null;
            foreach (var child in Run(run))
            {
                child._run = run;
                bounds = child._isActive ? bounds?.Union(child.Bounds) ?? child.Bounds : bounds;
            }

            _runs[run] = (true, bounds);
        }

        return _runs[run].Bounds;
    }
}
