/*
 * Changes a graphic's alpha by reassigning its whole colour, and returns the graphic for chaining.
 */
namespace Nimbrasoft.Quorvel.App.Extensions;

public static class ColorExtensions
{
    public static T ChangeAlpha<T>(this T component, float newAlpha)
        where T : Graphic
    {
        component.Color = component.Color.WithAlpha(newAlpha);
        return component;
    }
}
