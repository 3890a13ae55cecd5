/*
 * Each question is a popup paired with a task that completes with the player's answer. Ask adds
 * the popup and makes this object the view manager's Prompt. The popup's buttons call Confirm or
 * OnBackNavigationRequested, and both end in Close.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Store;

/// <summary>Asks the player for the local store and the local accounts: one question at a time, over every view.</summary>
public sealed class ConfirmationSheet(ViewManager viewManager) : IConfirmation, ICustomBackNavigable
{
    private (SceneObject Sheet, TaskCompletionSource<bool> Answer)? _question;

    public Task<bool> ConfirmSignIn(string provider) => Ask(ConfirmationSheetLayout.SignIn(this, provider));

    public Task<bool> ConfirmPurchase(Product product) => Ask(ConfirmationSheetLayout.Purchase(this, product));

    public void Confirm() => Close(answer: true);

    public void OnBackNavigationRequested() => Close(answer: false);

    private Task<bool> Ask(SceneObject sheet)
    {
        // A question asked while another is open is answered with false at once and never shown.
        if (_question is not null)
        {
            return Task.FromResult(false);
        }

        _question = (sheet, new TaskCompletionSource<bool>());
        viewManager.Prompt = this;
        viewManager.SceneObject.Add(sheet);
        sheet.IsActive = true;
        return _question.Value.Answer.Task;
    }

    private void Close(bool answer)
    {
        // The state is cleared before SetResult, which can run the awaiting code at once, so that
        // code can already ask the next question.
        var question = _question!.Value;
        (_question, viewManager.Prompt) = (null, null);
        question.Sheet.Destroy();
        question.Answer.SetResult(answer);
    }
}
