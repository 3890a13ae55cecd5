/*
 * Holds references to the parts of a pack's view, without logic; they are null until assigned from
 * outside.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>One pack in the buy dialog.</summary>
public sealed class BoosterBuyOption : Component
{
    public Image BoosterImage = null!;
    public Text BoosterCount = null!;
    public Text BoosterPrice = null!;
    public Text BoosterName = null!;
    public SceneObject Sparkle = null!;
}
