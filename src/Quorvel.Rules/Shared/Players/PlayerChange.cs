namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>What the player did that the backend has not confirmed yet. All but the song are differences.</summary>
public sealed class PlayerChange
{
    /// <summary>Given when the change is first sent; the backend names it to confirm the change.</summary>
    public string? ChangeId { get; set; }

    public int? Coins { get; set; }
    public int? Lives { get; set; }
    public string? SelectedSong { get; set; }
    public Dictionary<string, int>? Inventory { get; set; }
    public List<PiggyBankChange>? PiggyBank { get; set; }

    public PlayerChange Clone()
    {
        var copy = (PlayerChange)MemberwiseClone();
        copy.Inventory = Inventory?.ToDictionary();
        copy.PiggyBank = PiggyBank?.ConvertAll(step => step.Clone());
        return copy;
    }
}
