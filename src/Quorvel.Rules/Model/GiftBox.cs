namespace Nimbrasoft.Quorvel.App.Model;

/// <summary>A set of gifts, in the order in which they are shown. Several boxes may share an id.</summary>
public sealed class GiftBox(string id, Gift[] gifts)
{
    public string Id { get; } = id;
    public Gift[] Gifts { get; } = gifts;

    /// <summary>This box without the boosters that the player does not know yet. It may be empty.</summary>
    public GiftBox WithOnlyActivatedBoosters(IPlayerSource playerService)
    {
        var player = playerService.GetPlayer();
        return new GiftBox(Id, [.. Gifts.Where(gift => gift.Type != GiftType.Booster || player.IsActivated(gift.BoosterType))]);
    }
}
