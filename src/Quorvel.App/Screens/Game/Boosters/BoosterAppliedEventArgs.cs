namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

public sealed class BoosterAppliedEventArgs(Booster booster, Image startBoosterImage, Image endBoosterImage)
    : BoosterEventArgs(booster)
{
    /// <summary>The image on the confirmation panel, where the animation starts.</summary>
    public Image StartBoosterImage => startBoosterImage;

    /// <summary>The image on the booster's tag, where an animation that flies back ends.</summary>
    public Image EndBoosterImage => endBoosterImage;
}
