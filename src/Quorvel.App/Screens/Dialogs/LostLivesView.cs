namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>Asks whether to leave a running level, and takes the life that this costs.</summary>
public sealed class LostLivesView : YesNoDialogView
{
    public override bool AllowDefaultBackNavigation => false;

    protected override void OnYes()
    {
        CurrentApplication.PlayerService.LoseLife();
        NavigateBack();
    }
}
