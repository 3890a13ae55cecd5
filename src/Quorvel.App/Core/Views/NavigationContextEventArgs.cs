/*
 * Hands subscribers of a view's NavigatedFrom and NavigatedTo the context of that step.
 */
namespace Nimbrasoft.Quorvel.App.Core;

public sealed class NavigationContextEventArgs(NavigationContext navigationContext) : EventArgs
{
    public NavigationContext NavigationContext => navigationContext;
}
