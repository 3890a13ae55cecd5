namespace Nimbrasoft.Quorvel.App.Extensions;

public static class RectExtensions
{
    /// <summary>The overlap, which has no area where the two only touch; the zero rectangle where they are apart.</summary>
    public static Box Intersect(this Box a, Box b) => a.Touches(b) ? a.ClippedTo(b) : default;
}
