/*
 * Names a dialog's answer; None is the default value, zero.
 */
namespace Nimbrasoft.Quorvel.App.Common;

public enum DialogResult
{
    None,
    Yes,
    No,
}
