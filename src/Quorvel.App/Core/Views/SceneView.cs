/*
 * Gives full-screen views shared handlers that navigate through the view manager, which does
 * nothing when the target is already on top.
 */
using Nimbrasoft.Quorvel.App.Screens.Settings;

namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>A view that fills the screen.</summary>
public abstract class SceneView : View
{
    public void OnGoToSettingsView() => NavigateToView<SettingsView>();

    public void OnGoToQuickSettingsView() => NavigateToView<QuickSettingsView>();

    public void OnGoToDevView() => NavigateToView<DevView>();
}
