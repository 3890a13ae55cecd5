/*
 * Builds the level card and binds its texts to the view. The plain and the restricted bottom line
 * are both built here, and the view activates one of them per level. Several names given here are
 * also localization keys that PlayMenuView looks up, so they must match the translations.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

internal static class PlayMenuViewLayout
{
    /// <summary>
    /// The word in the title is translated here, while the number beside it is set by the view for
    /// each level.
    /// </summary>
    public static SceneObject Build(PlayMenuView view) => Kit.Dialog(
        Kit.Row(2, TitleWord("LevelWord").Translated(), TitleWord("LevelNumber").Bind(out view.LevelNumber)),
        view.NavigateBack,
        Kit.Caption("YourTargetText", Theme.HeadingSize).Bold(),
        Kit.Space(38).Containing(Effects.Rays(52), TargetTileLayout.Build(30).Bind(out view.TargetTile)),
        BottomLine(view).Named("BottomLineText").As(out view.BottomLineText),
        RestrictedBottomLine(view).Named("RestrictedMoveBottomLineText").As(out view.RestrictedMoveBottomLineText),
        Kit.Button("PlayButton", "PlayText", view.OnPlayClick));

    private static SceneObject TitleWord(string name) => Kit.Word(name, Theme.TitleSize).Bold().Inked(Color.White);

    /// <summary>
    /// Both target types get a paragraph; the view activates the one that fits the level.
    /// </summary>
    private static SceneObject BottomLine(PlayMenuView view) => Kit.Column(
        0,
        Kit.Paragraph("NumberOfMovesTargetTileText").Bind(out view.NumberOfMovesTargetTileText),
        Kit.Paragraph("NumberOfMovesTargetScoreText").Bind(out view.NumberOfMovesTargetScoreText));

    /// <summary>
    /// Repeats the two target lines and adds a strip, tinted 15 percent towards the stop colour,
    /// that names the forbidden move.
    /// </summary>
    private static SceneObject RestrictedBottomLine(PlayMenuView view) => Kit.Column(
        3,
        Kit.Paragraph("RestrictedNumberOfMovesTargetTileText").Bind(out view.RestrictedNumberOfMovesTargetTileText),
        Kit.Paragraph("RestrictedNumberOfMovesTargetScoreText").Bind(out view.RestrictedNumberOfMovesTargetScoreText),
        Kit.Well(Theme.ContentWidth, 11, Color.Lerp(Theme.Paper, Theme.Stop, 0.15f)).Containing(
            Kit.Row(
                2,
                Kit.Picture(Art.Icon("cross"), 5, Theme.Stop),
                Kit.Word("PreventMoveText", 4.2f).Bind(out view.PreventMoveText))));
}
