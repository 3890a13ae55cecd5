/*
 * Maps a control's enabled state to its opacity: 1 when enabled, 0.3 when disabled.
 */
namespace Nimbrasoft.Quorvel.App.Common;

public static class Constants
{
    public const float EnabledAlphaValue = 1;
    public const float DisabledAlphaValue = 0.3f;

    public static float AlphaValue(bool isEnabled) => isEnabled ? EnabledAlphaValue : DisabledAlphaValue;
}
