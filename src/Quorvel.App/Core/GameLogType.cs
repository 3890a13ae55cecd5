namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>What a line of the log is about.</summary>
public enum GameLogType
{
    General,
    Audio,
    TileLifeTime,
    Touch,
    Navigation,
    StartNavigatedToDelayIssue,
    DynamicSpriteLoading,
}
