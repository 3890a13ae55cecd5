using Nimbrasoft.Quorvel.App.Common;
using Nimbrasoft.Quorvel.App.Shared;

namespace Nimbrasoft.Quorvel.App.Model;

/// <summary>What the screens ask about levels.</summary>
public static class LevelLookUp
{
    public const int BoosterAmount = 2;
    public const int LevelsPerChapter = 25;

    /// <summary>The levels that introduce a booster.</summary>
    public static readonly IReadOnlyDictionary<int, string> BoosterThresholds = new Dictionary<int, string>
    {
        [6] = ProductConstants.LuckySwirl,
        [15] = ProductConstants.TileSwap,
        [61] = ProductConstants.Fire,
        [116] = ProductConstants.Patch,
    };

    public static LevelInfo GetLevelInfo(int level) => LevelStaticData.LevelInfos.First(info => info.Level == level);

    public static TargetType GetTargetType(GameParams gameParams) =>
        gameParams.TargetScore.HasValue ? TargetType.Score : TargetType.Tile;

    /// <summary>The booster that starting the level hands out, unless the player already knows it.</summary>
    public static Booster? GetAwardedBooster(int level, Player player) =>
        Enum.TryParse(BoosterThresholds.GetValueOrDefault(level), out BoosterType type) && !player.IsActivated(type)
            ? new Booster(type, BoosterAmount, isEnabled: true)
            : null;

    /// <summary>A gift box is due after level 1 and after each chapter.</summary>
    public static bool CanGiftRewards(int levelReached) =>
        levelReached == 2 || (levelReached > 2 && (levelReached - 1) % LevelsPerChapter == 0);
}
