/*
 * Builds a new starting profile from the device's identifier and fixed defaults; PlayerPreferences
 * falls back on it when no player is stored.
 */
namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>Makes the player who has not played yet.</summary>
public static class PlayerFactory
{
    public static Model.Player CreateDefaultPlayer() => new()
    {
        DeviceId = World.Current.Platform.Device.UniqueIdentifier,
        SelectedSong = AudioClips.ZeroGravityMusic,
        AvailableSongs = [AudioClips.ZeroGravityMusic],
        LevelReached = 1,
        Lives = 5,
        GiftedLives = 5,
    };
}
