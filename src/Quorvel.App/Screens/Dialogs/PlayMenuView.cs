/*
 * Fills the card for one level and opens the game with it. SetUpLevelInfo has to run before
 * OnPlayClick, because it stores the level that the click passes on. Two choices decide which text
 * is seen: a forbidden move selects the plain or the restricted block, and the target type selects
 * the line within it.
 */
namespace Nimbrasoft.Quorvel.App.Screens;

/// <summary>The card that says what a level asks for, and starts it.</summary>
public sealed class PlayMenuView : OverlayView
{
    public Text LevelNumber = null!;
    public Text NumberOfMovesTargetTileText = null!;
    public Text NumberOfMovesTargetScoreText = null!;
    public Text RestrictedNumberOfMovesTargetTileText = null!;
    public Text RestrictedNumberOfMovesTargetScoreText = null!;
    public TargetTile TargetTile = null!;
    /// <summary>
    /// Read when SetUpLevelInfo runs, so another template has to be set before that call.
    /// </summary>
    public Func<SceneObject> TileTemplate = TileLayout.Template;
    public Text PreventMoveText = null!;
    public SceneObject BottomLineText = null!;
    public SceneObject RestrictedMoveBottomLineText = null!;

    private LevelInfo _levelInfo = null!;

    public void SetUpLevelInfo(int level)
    {
        _levelInfo = LevelLookUp.GetLevelInfo(level);
        var gameParams = _levelInfo.GameParams;
        LevelNumber.Value = $"{_levelInfo.Level}";
        ShowRestriction(gameParams.PreventMove);
        TargetTile.Initialize(gameParams, TileTemplate);
        ShowMoves(gameParams, TargetType.Tile, NumberOfMovesTargetTileText, RestrictedNumberOfMovesTargetTileText);
        ShowMoves(gameParams, TargetType.Score, NumberOfMovesTargetScoreText, RestrictedNumberOfMovesTargetScoreText);
    }

    public void OnPlayClick() => NavigateToView<GameView>().ConfigureForLevel(_levelInfo.Level);

    private void ShowRestriction(Move? preventMove)
    {
        // Just one of the two blocks is active, so the lines inside the other stay hidden even
        // when ShowMoves activates them.
        BottomLineText.IsActive = preventMove is null;
        RestrictedMoveBottomLineText.IsActive = preventMove is not null;
        if (preventMove is { } direction)
        {
            // The localization key is the name of the enum value followed by "Name"; renaming a
            // value of Move changes the key.
            var name = CurrentApplication.LocalizationService.GetValue($"{direction}Name");
            PreventMoveText.Value = Translate(PreventMoveText, name);
        }
    }

    private void ShowMoves(GameParams gameParams, TargetType targetType, Text plain, Text restricted)
    {
        // Called once per target type; the call whose type does not match the level hides its pair
        // of lines.
        plain.SceneObject.IsActive = restricted.SceneObject.IsActive = LevelLookUp.GetTargetType(gameParams) == targetType;
        // Both lines get the same sentence, looked up under the name of the plain one.
        plain.Value = restricted.Value = Translate(plain, $"{gameParams.MaxMovesAllowed}");
    }

    /// <summary>
    /// The name of the scene object serves as the localization key, so renaming a text in the
    /// layout breaks its lookup. The argument replaces {0} in the translation.
    /// </summary>
    private string Translate(Text text, string argument) =>
        string.Format(CurrentApplication.LocalizationService.GetValue(text.SceneObject.Name), argument);
}
