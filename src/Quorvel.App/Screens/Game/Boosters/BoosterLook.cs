namespace Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

/// <summary>The picture, colour and words by which a booster is presented.</summary>
internal readonly struct BoosterLook(BoosterType type, CommonResources resources, LocalizationService localization)
{
    public Picture Sprite => resources.BoosterSprites[(int)type];

    public void Show(Image image, Text title)
    {
        image.Picture = Sprite;
        title.Value = localization.GetValue($"{type}BoosterTitle");
        title.Color = resources.BoosterColors[(int)type];
    }

    /// <summary>What the booster does, or why it cannot be used.</summary>
    public string Detail(bool canUse = true) => localization.GetValue($"{(canUse ? "" : "CannotUse")}{type}BoosterDetail");
}
