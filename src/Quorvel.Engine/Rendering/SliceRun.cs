/*
 * Splits one axis of a rectangle into target spans paired with fractions of the picture, all
 * derived in the constructor, so a caller only walks the indexer from 0 to Count - 1.
 */
namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>The pieces of a sliced picture along one axis: a border, the middle a whole number of times, the other border.</summary>
internal readonly struct SliceRun
{
    private readonly float _from, _middleFrom, _middleTo, _to;
    private readonly float _sourceMiddleFrom, _sourceMiddleTo;
    private readonly int _repeats;

    public SliceRun(Picture picture, Axis axis, float lowBorder, float highBorder, Box rect, float zoom)
    {
        var (size, bleed) = (picture.Size[(int)axis], picture.Bleed[(int)axis]);
        var (min, max) = (rect.Min[(int)axis], rect.Max[(int)axis]);
        (_from, _to) = (min - bleed * zoom, max + bleed * zoom);
        (_middleFrom, _middleTo) = (min + lowBorder * zoom, max - highBorder * zoom);
        // Fractions count the bleed at both ends: size 10, bleed 1 and low border 2 give 3 / 12 =
        // 0.25.
        _sourceMiddleFrom = (bleed + lowBorder) / (size + 2 * bleed);
        _sourceMiddleTo = (bleed + size - highBorder) / (size + 2 * bleed);
        // Repeats stretch or shrink to fill the middle: 26 over tiles of 10 gives 3 of about 8.67.
        // Seam divides by this, so it stays at least 1.
        _repeats = Math.Max(1, (int)MathF.Round((_middleTo - _middleFrom) / ((size - lowBorder - highBorder) * zoom)));
    }

    public int Count => _repeats + 2;

    public (float From, float To, float SourceFrom, float SourceTo) this[int index] =>
        index == 0 ? (_from, _middleFrom, 0, _sourceMiddleFrom)
        : index > _repeats ? (_middleTo, _to, _sourceMiddleTo, 1)
        : (Seam(index - 1), Seam(index), _sourceMiddleFrom, _sourceMiddleTo);

    /// <summary>
    /// Adjoining repeats get their common edge from the same index, so they meet exactly.
    /// </summary>
    private float Seam(int index) => float.Lerp(_middleFrom, _middleTo, (float)index / _repeats);
}
