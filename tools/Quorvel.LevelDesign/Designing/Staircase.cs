namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>Start tiles that the player can merge up one after the other.</summary>
public static class Staircase
{
    /// <summary>So many values from the top downward. Rather than pass the bottom, the lower steps grow wider.</summary>
    public static IEnumerable<int> Down(int top, int bottom, int count)
    {
        var height = Math.Max(top - bottom + 1, 1);
        return Enumerable.Range(0, count)
            .Select(i => i < height ? top - i : Math.Min(top, bottom + (i - height) % Math.Min(height, 4)));
    }
}
