namespace Nimbrasoft.Quorvel.App.Screens;

internal static class PiggyBankViewLayout
{
    private const float PanelHeight = 104;
    private const float FadeDuration = 0.5f;

    public static SceneObject Build(PiggyBankView view)
    {
        view.PiggyBurstEffect = Burst;
        var popup = Kit.Layer(
            "Popup",
            Kit.Dialog(
                "PiggyBankTitle",
                view.NavigateBack,
                new SceneObject(
                    "Panels",
                    Activated(view).Hidden().As(out view.PiggyBankActivated),
                    Progress(view).As(out view.PiggyBankScreen),
                    HowItWorks(view).Hidden().As(out view.HowItWorksScreen)).Sized(Theme.ContentWidth, PanelHeight))
                .As(out view.PopupBackground),
            Kit.Picture(Art.PiggyBank, 60)
                .Containing(Kit.Picture(Art.At("rewards/piggy-cracks"), 60).As(out var cracks))
                .Hidden()
                .As(out view.PiggyBankBurstImage),
            Heap(view.PiggyBankCoins)).As(out view.Popup);
        view.CloseButton = popup.SelfAndDescendants().First(item => item.Name == nameof(view.CloseButton));

        var (sheet, pig) = (view.PopupBackground, view.PiggyBankBurstImage);
        return popup.With(new Animator
        {
            [PiggyBankView.PiggyPopupDisappearingOnlyAnimationState] = new Clip(FadeDuration).Fade(sheet, (0, 1), (FadeDuration, 0)),
            [PiggyBankView.PiggyStartAnimationStateWhenFull] =
                Breaking(pig, cracks, appearsAt: 0, PiggyBankView.DelayBeforePiggyBankShakeAfterFull).Fade(sheet, (0, 0)),
            [PiggyBankView.PiggyStartAnimationStateWhenBokenByPaying] =
                Breaking(pig, cracks, appearsAt: 0.2f, PiggyBankView.DelayBeforePiggyBankShakeAfterPaying)
                    .Fade(sheet, (0, 1), (FadeDuration, 0)),
            Enabled = false,
        });
    }

    private static SceneObject Activated(PiggyBankView view) => Kit.Column(
        Theme.Gap,
        Kit.Caption("PiggyBankActivatedHeading", 5.2f).Bold(),
        Kit.Space(42).Containing(Effects.Rays(58), Kit.Picture(Art.PiggyBank, 42).As(out view.PiggyIcon)),
        Kit.Caption("PiggyBankActivatedText", 4.3f),
        Kit.Space(Theme.ButtonHeight)
            .Containing(Kit.Button("OKButton", "OkText", view.ClosePiggyBankActivatedScreen).As(out view.OKButton)));

    private static SceneObject Progress(PiggyBankView view) => Kit.Column(
        2.5f,
        Kit.Picture(Art.PiggyBank, 40),
        Kit.Price(out view.CoinsInPiggyBank, size: 10),
        Kit.Well(Theme.ContentWidth, 19).Containing(
            Kit.Label("PiggyBankProgressText", 64, 6, Theme.SmallSize).At(0, 5),
            Kit.Row(0.4f, [.. Enumerable.Range(0, view.CompletedLevels.Length).Select(index =>
                Kit.Picture(Art.EmptyStar, 6.8f).Containing(Kit.Picture(Art.Star, 6.8f).As(out view.CompletedLevels[index])))]).At(0, -3)),
        Kit.Space(0),
        Kit.Row(2, Kit.Label("PiggyBankBreakText", 33, 12).Bold(), Kit.PriceButton(ProductCatalogue.PiggyBank)),
        Kit.Link("HowItWorksButton", "PiggyBankHowItWorksText", view.HowItWorks));

    private static SceneObject HowItWorks(PiggyBankView view) => Kit.Column(
        Theme.Gap,
        Rule(Art.Star, "PiggyBankRuleStarsText"),
        Rule(Art.At("items/coins-2"), "PiggyBankRuleCoinsText"),
        Rule(Art.PiggyBank, "PiggyBankRuleFullText"),
        Kit.Button("BackButton", "PiggyBankBackText", view.BackToPiggyBank, Theme.Desk));

    private static SceneObject Rule(Picture picture, string key) => Kit.Well(Theme.ContentWidth, 26).Containing(
        Kit.Picture(picture, 17).Docked(Anchor.Left, 2.5f),
        Kit.Label(key, 44, 23, 4.2f).Aligned(Anchor.Left).Docked(Anchor.Right, -2));

    /// <summary>The coins that the broken bank leaves: rows of five, four, three, two and one.</summary>
    private static SceneObject Heap(SceneObject[] coins)
    {
        var places = from row in Enumerable.Range(0, 5)
                     from column in Enumerable.Range(0, 5 - row)
                     select new Vector2((column - (4 - row) / 2f) * 9, row * 6.5f - 16);
        return new SceneObject("Heap", [.. places.Select((place, index) =>
            Kit.Picture(Art.Coin, 12).At(place.X, place.Y).Hidden().As(out coins[index]))]);
    }

    /// <summary>The pig appears, then shakes harder and harder while it cracks.</summary>
    private static Clip Breaking(SceneObject pig, SceneObject cracks, float appearsAt, float shakesAt)
    {
        const int swings = 2 * PiggyBankView.PiggyBankShakes;
        const float swing = PiggyBankView.PiggyBankBreakShakeAnimationDuration / 2;
        var end = shakesAt + swings * swing;
        var tilts = Enumerable.Range(0, swings).Select(i => new Keyframe(shakesAt + (i + 0.5f) * swing, (4 + i) * (i % 2 == 0 ? 1 : -1)));
        return new Clip(end)
            .Fade(pig, (appearsAt, 0), (appearsAt + 0.3f, 1))
            .Scale(pig, (appearsAt, 0.5f), (appearsAt + FadeDuration, 1, Curve.Overshoot), (shakesAt, 1), (end, 1.18f, Curve.In))
            .Turn(pig, [(shakesAt, 0), .. tilts, (end, 0)])
            .Fade(cracks, (shakesAt, 0), (shakesAt + 3 * swing, 1));
    }

    private static SceneObject Burst() => new SceneObject("PiggyBurstEffect", Effects.Sparks(radius: 40, count: 30), Effects.Confetti(30))
        .Sized(36, 28)
        .With(new ParticleSystem(new ParticleMaterial(Art.At("rewards/shard"), Theme.Pink, Color.FromRgb(0xe886b0)))
        {
            Burst = 26,
            Lifetime = (0.9f, 1.4f),
            Speed = (40, 120),
            Gravity = 150,
            Drag = 1.2f,
            Size = (5, 12),
            Spin = (-400, 400),
        });
}
