namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>One piggy-bank step of a <see cref="PlayerChange"/>.</summary>
public sealed class PiggyBankChange
{
    public ChangeAction Action { get; set; }
    public int Level { get; set; }

    public PiggyBankChange Clone() => (PiggyBankChange)MemberwiseClone();
}
