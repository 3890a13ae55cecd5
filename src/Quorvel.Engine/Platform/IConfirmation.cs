namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>How a platform's own accounts and store, which have nobody else to ask, ask the player. The game draws the question.</summary>
public interface IConfirmation
{
    /// <summary>Must tell the player that no outside service is contacted.</summary>
    /// <param name="provider">"Facebook" or "Google".</param>
    Task<bool> ConfirmSignIn(string provider);

    /// <summary>Must tell the player that no money is charged.</summary>
    Task<bool> ConfirmPurchase(Product product);
}
