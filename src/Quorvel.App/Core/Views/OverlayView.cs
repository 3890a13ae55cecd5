namespace Nimbrasoft.Quorvel.App.Core;

/// <summary>A dialog over the current screen. While it is shown, its content hangs under that screen's object.</summary>
public abstract class OverlayView : View
{
    /// <summary>When false, the back key does nothing while the overlay is shown.</summary>
    public virtual bool AllowDefaultBackNavigation => true;

    public virtual float? ShowingOverlayAnimationDurationOverride => null;
}
