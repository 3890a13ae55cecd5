/*
 * Lists a popup's states; the default value is Activated, not None.
 */
namespace Nimbrasoft.Quorvel.App.Common;

public enum PiggyBankPopupState
{
    Activated,
    HowItWorks,
    Progress,
    Burst,
    None,
}
