/*
 * Carries the chosen answer, fixed at construction, to YesNoClicked handlers.
 */
namespace Nimbrasoft.Quorvel.App.Common;

public sealed class DialogResultEventArgs(DialogResult result) : EventArgs
{
    public DialogResult Result => result;
}
