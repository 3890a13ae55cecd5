/*
 * Builds the object tree of the game screen and binds its parts to the fields of GameView. Build
 * first hands over the templates and effects that are needed during play, then stacks the top
 * panel, the board area and the bottom panel. The board and the game over page share one kind of
 * taped sheet. Most parts are bound while the tree is being built, so the view must not use them
 * before Build returns.
 */
using Nimbrasoft.Quorvel.App.Screens.Game.Boosters;

namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Three scraps with the moves, the score and the target, then the board, then the boosters.</summary>
internal static class GameViewLayout
{
    private const float TopPanelHeight = 32;
    private const float ScrapHeight = 27;
    private const float CounterSize = 16.5f;
    /// <summary>
    /// Side scraps 24 wide at this distance reach from 23.5 to 47.5. That leaves 2.5 to the score
    /// scrap, which ends at 21, and 2.5 to the edge of the panel at 50.
    /// </summary>
    private const float CounterX = 35.5f;
    private const float CounterY = -3.1f;

    // Large enough to hit on the narrowest sheet.
    private const float ButtonScale = 1.05f;

    // Later ones draw on top: tiles fly over the scraps, and boosters over the tiles.
    public static SceneObject Build(GameView view)
    {
        (view.TileTemplate, view.HintPanelTemplate) = (TileLayout.Template, HintPanelLayout.Build);
        // The effects and templates are passed as methods and not called here, so each use during
        // play creates a new object.
        view.BonusTileAppearanceParticleEffect = WinEffects.Firework;
        view.BonusTileMovementParticleEffect = WinEffects.TakeOff;
        view.FireworkMaterials = WinEffects.FireworkMaterials;
        (view.BurningPaperTemplate, view.PaperTileBurnAshParticleEffect) = (FireLayout.BurningPaper, FireLayout.Ash);
        (view.PatchSprite, view.TilePatchTemplate) = (PatchLayout.Sprite, PatchLayout.TilePatch);
        view.TileSwapTemplate = TileSwapLayout.Icon;
        return Kit.Screen(TopPanel(view), BoardArea(view), BottomPanel(view));
    }

    /// <summary>
    /// The counter and the target lie on the notes but are not their children, so they stay
    /// straight while the notes are turned. Being listed later, they also draw on top. A tap on the
    /// target asks for a hint, just as the hint button does.
    /// </summary>
    private static SceneObject TopPanel(GameView view) => new SceneObject("TopPanel")
        .Sized(100, TopPanelHeight)
        .Docked(Anchor.Top)
        .As(out view.TopPanel)
        .Containing(
            Note("MovesLabel").At(-CounterX, 0).Turned(1.5f),
            Note("TargetLabel").At(CounterX, 0).Turned(-1.5f),
            ScoreNote(view),
            TargetTileLayout.Build(CounterSize, view.ShowHint).At(CounterX, CounterY).Bind(out view.TargetTile),
            MovesCounterLayout.Build(CounterSize + 1).At(-CounterX, CounterY).Bind(out view.MovesCounter));

    private static SceneObject Note(string key) =>
        Kit.Scrap(24, ScrapHeight).Containing(Kit.Label(key, 20, 5, 4).Bold().Inked(Theme.FadedInk).At(0, 9.4f));

    private static SceneObject ScoreNote(GameView view)
    {
        var score = Kit.Value("ScoreText", 36, 12, 9.5f).Bold().At(0, 5.6f).Bind(out view.ScoreText);
        // The keys are constants of the handlers, which find the clips by them. Both clips end at
        // scale 1, and the jump also at offset 0, so the text is left as it was however often they
        // play.
        score.With(new ClipPlayer
        {
            [RunningGameAnimationHandler.ScoreScaleAnimation] = new Clip(0.3f)
                .Scale(score, (0, 1), (0.1f, 1.2f, Curve.Out), (0.3f, 1)),
            [GameWonAnimationHandler.ScoreJumpAnimation] = new Clip(0.3f)
                .MoveY(score, (0, 0), (0.12f, 2, Curve.Out), (0.3f, 0, Curve.In))
                .Scale(score, (0, 1), (0.12f, 1.15f, Curve.Out), (0.3f, 1)),
        });
        return Kit.Scrap(42, ScrapHeight).Containing(Kit.Row(0.8f, Star(0), Star(1), Star(2)).At(0, -5.6f), score);

        // The full star lies on the empty one, and only the full one is bound. UpdateStars sets
        // its FillAmount, and the empty star shows through where it is not filled.
        SceneObject Star(int index) => Kit.Picture(Art.EmptyStar, 10.6f)
            .Containing(Kit.Picture(Art.Star, 10.6f).Named($"Star {index + 1}").Bind(out view.Stars[index]));
    }

    // The bottom paper reaches over the margin of the board, but never over its cells.
    private static SceneObject BoardArea(GameView view) => new SceneObject("BoardArea")
        .Stretched(2, TopPanelHeight + 1, 2, 31)
        .Containing(
            Board(view),
            GameOver(view),
            Kit.Layer("GameSpace").As(out view.GameSpace),
            WinEffects.Celebration().Hidden().As(out view.TargetEnlargedParticleEffect));

    /// <summary>
    /// The elements of RestrictedMoveImages are still null here. The array only supplies the
    /// indices: each one gives the direction through FromIndex and names the slot that Bind fills.
    /// The indicators come after the grid and so draw over it.
    /// </summary>
    private static SceneObject Board(GameView view) => TapedSheet("GameBackground").As(out view.GameBackground).Containing(
    [
        Kit.Layer("TilesGrid").With(new GridLayout(), out view.TilesGridLayout),
        .. view.RestrictedMoveImages.Select((_, index) =>
            RestrictedMoveIndicatorLayout.Build(MoveExtensions.FromIndex(index)).Bind(out view.RestrictedMoveImages[index])),
    ]);

    /// <summary>The content is laid out for a sheet of 100 by 100 units, and scaled to the one of the level.</summary>
    private static SceneObject GameOver(GameView view)
    {
        // Kept in a variable because the clip below moves the heart on its own, apart from the
        // column that holds it.
        var heart = Kit.Picture(Art.At("items/broken-heart"), 29);
        // The map button runs the same request as back navigation, so both ways out are handled
        // alike.
        var column = Kit.Column(
            3,
            Kit.Label("LevelFailedTitle", 80, 12, 9.5f).Bold(),
            heart,
            Kit.Label("LifeLostText", 80, 9, 5.6f).Inked(Theme.FadedInk),
            Kit.Button("RestartButton", "TryAgainText", view.OnRestartGame, width: 52, icon: "restart")
                .Scaled(ButtonScale)
                .As(out view.RestartButton),
            Kit.Label("NoLivesText", 78, 14, 5.2f).Bold().As(out view.NoLivesText),
            Kit.Button("MapButton", "ToMapText", view.OnBackNavigationRequested, Theme.Desk, width: 52, icon: "map")
                .Scaled(ButtonScale));
        // Wraps the column so that the scaling to the sheet applies to this object, while the clip
        // fades the column inside it.
        var content = new SceneObject("GameOverContent", column);
        // The steps overlap: the page has faded in by 0.25 seconds, the heart has grown by 0.4,
        // and its shaking starts at 0.3 and dies down at 1.1.
        var appear = new Clip(1.1f)
            .Fade(column, (0, 0), (0.25f, 1))
            .Scale(heart, (0, 0.4f), (0.4f, 1, Curve.Overshoot))
            .Turn(heart, (0.3f, 0), (0.5f, 9), (0.7f, -7), (0.9f, 4), (1.1f, 0));
        var sheet = TapedSheet("GameOverBackground").Containing(Kit.Stitches(4), content).With(new Animator(appear)).Hidden();
        // Possible only once the sheet contains it. The content then draws beneath the stitches
        // and the tape, although it was added last.
        content.SendToBack();
        return sheet.As(out view.GameOverBackground);
    }

    /// <summary>
    /// The size of zero is no final size: the AspectRatioFitter shapes the sheet, so that it can
    /// follow the board of the level.
    /// </summary>
    private static SceneObject TapedSheet(string name) => Kit.Sheet(0, 0)
        .Named(name)
        .With(new AspectRatioFitter())
        .Containing(Kit.Tape(38).At(Anchor.TopLeft, 6, -3.2f), Kit.Tape(-38).At(Anchor.TopRight, -6, -3.2f));

    /// <summary>
    /// The bottom paper is listed last, so it covers the boosters and both buttons when it rolls
    /// out.
    /// </summary>
    private static SceneObject BottomPanel(GameView view) => new SceneObject("BottomPanel")
        .Sized(100, BottomPaperLayout.Height)
        .Docked(Anchor.Bottom)
        .As(out view.BottomPanel)
        .Containing(
            Kit.IconButton("HintButton", "info", view.ShowHint, size: 12).At(Anchor.BottomLeft, 9, 13).Bind(out view.HintButton),
            SettingsButton(view).At(Anchor.BottomRight, -9, 13).Bind(out view.SettingsButton),
            BoostersPanelLayout.Build().At(Anchor.Bottom, 0, 15.5f).Bind(out view.BoostersPanel),
            BottomPaperLayout.Build(out view.BottomPaperContent).As(out view.BottomPaperDialog));

    /// <summary>
    /// The gesture behavior holds both actions, for the quick settings and the developer view.
    /// Clickable therefore gets none, but it still makes the object a button that can be bound to
    /// SettingsButton.
    /// </summary>
    private static SceneObject SettingsButton(GameView view) => Kit.Disc("gear", Theme.Paper, 12)
        .Named("SettingsButton")
        .With(new SpecialGestureButtonBehavior(view.OnGoToQuickSettingsView, view.OnGoToDevView))
        .Clickable(null);
}
