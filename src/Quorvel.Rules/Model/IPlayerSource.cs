namespace Nimbrasoft.Quorvel.App.Model;

/// <summary>Hands out the current player.</summary>
public interface IPlayerSource
{
    Player GetPlayer();
}
