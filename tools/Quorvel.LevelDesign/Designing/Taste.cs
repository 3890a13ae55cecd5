/*
 * Adds up weighted blemishes of a draft into one number, by which the tuner drops a variation that
 * scores above both 0.1 and the version it would replace.
 */
namespace Nimbrasoft.Quorvel.LevelDesign;

/// <summary>What the plan allows but a designer would rather avoid.</summary>
public static class Taste
{
    public static double Penalty(GameParams rules)
    {
        var lowest = rules.LowestNewTile;
        var deadTiles = rules.StartCells.Count(value => value > 0 && value < lowest);
        // Odds off the 0.05 grid count: 0.15 gives 150 and passes, 0.12 gives 120 and counts.
        // Rounding first keeps float noise out of the remainder.
        var oddOdds = rules.NewTiles.Count(entry => Math.Round(entry.Probability * 1000) % 50 != 0);
        var loneStart = rules.StartCells.Count(value => value > 0) + (rules.StartTilesCount ?? 0) < 2;
        var crowding = (double)rules.StartCells.Count(value => value != 0) / rules.CellsCount;
        var blanks = rules.Set.Count(value => value == 0);
        return 0.01 * blanks + 0.1 * deadTiles + 0.08 * oddOdds + (loneStart ? 0.3 : 0) + crowding.Beyond(0, 0.55);
    }
}
