namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>One step from view to view.</summary>
/// <param name="Origins">The views that are left, an overlay before the screen under it.</param>
/// <param name="Target">The view navigated to.</param>
/// <param name="IsOriginDeactivated">False when an overlay opens over a screen that stays visible.</param>
/// <param name="IsTargetActivated">False when the target was visible already, under an overlay.</param>
/// <param name="IsBackNavigation">The step was caused by a back request.</param>
public sealed record NavigationContext(
    INavigationAware[] Origins, INavigationAware Target, bool IsOriginDeactivated, bool IsTargetActivated, bool IsBackNavigation);
