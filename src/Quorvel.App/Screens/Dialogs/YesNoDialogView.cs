/*
 * Turns a click on the pair into the dialog's result and then into navigation: yes runs OnYes, any
 * other answer goes back.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>A dialog that is answered with a pair of buttons.</summary>
public abstract class YesNoDialogView : DialogView
{
    public YesNoPopup YesNoPopup = null!;

    /// <summary>
    /// An override replaces going back, so it has to navigate by itself, as LostLivesView does.
    /// </summary>
    protected virtual void OnYes() => NavigateBack();

    protected override void OnStart()
    {
        base.OnStart();
        YesNoPopup.YesNoClicked += OnYesNoClicked;
    }

    protected override void OnDestroyed() => YesNoPopup.YesNoClicked -= OnYesNoClicked;

    private void OnYesNoClicked(object? sender, DialogResultEventArgs e)
    {
        // Set before navigating, so that whoever reads the result after the dialog has closed
        // finds the answer.
        DialogResult = e.Result;
        if (e.Result == DialogResult.Yes)
        {
            OnYes();
        }
        else
        {
            NavigateBack();
        }
    }
}
