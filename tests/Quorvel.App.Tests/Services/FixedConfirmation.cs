namespace Nimbrasoft.Quorvel.App.Tests;

/// <summary>A player who gives the same answer to every question, whenever that answer comes.</summary>
internal sealed class FixedConfirmation(Task<bool> answer) : IConfirmation
{
    public Task<bool> ConfirmSignIn(string provider) => answer;

    public Task<bool> ConfirmPurchase(Product product) => answer;
}
