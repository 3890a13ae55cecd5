/*
 * Keeps three displays side by side and activates the one that suits the level: a single tile, a
 * score or a stacked pair. Initialize makes that choice and creates the tiles, so it has to run
 * before a stacked tile is marked as reached or reset. The pair's two slots are addressed by
 * index, 0 and 1.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Shows what a level asks for: a tile, two tiles or a score.</summary>
public sealed class TargetTile : CustomControlBehavior
{
    public SceneObject LevelTargetTile = null!;
    public SceneObject LevelTargetScore = null!;
    public SceneObject StackedLevelTiles = null!;
    public SceneObject StackedLevelTargetTile1 = null!;
    public SceneObject StackedLevelTargetTile2 = null!;

    private const float ReachedAlpha = 0.5f;

    /// <summary>
    /// Without a button, as when the layout was given no click action, this reads false and setting
    /// it has no effect.
    /// </summary>
    public bool IsInputEnabled
    {
        get => SceneObject.Find<Button>() is { Enabled: true };
        set => SceneObject.Find<Button>()?.Enabled = value;
    }

    public void Initialize(GameParams gameParams, Func<SceneObject> tileTemplate) => WhenStarted(() =>
    {
        if (LevelLookUp.GetTargetType(gameParams) == TargetType.Score)
        {
            ShowOnly(LevelTargetScore);
            LevelTargetScore.FindAllBelow<Text>().First().Value = $"{gameParams.TargetScore}";
        }
        else if (gameParams.TargetTilesCount is null or 1)
        {
            // A missing count means one tile. A count of 0 matches no branch and throws, as does
            // 3.
            ShowOnly(LevelTargetTile);
            Fill(LevelTargetTile, "[target]");
        }
        else if (gameParams.TargetTilesCount == 2)
        {
            ShowOnly(StackedLevelTiles);
            Fill(StackedLevelTargetTile1, "[target1]");
            Fill(StackedLevelTargetTile2, "[target2]");
        }
        else
        {
            throw new NotSupportedException(
                "TargetTilesCount > 2 is not supported now (multiple changes are needed for this to work). "
                + "Search code for \"TODO: TargetTilesCount > 2 is not supported now\"!");
        }

        void Fill(SceneObject holder, string postfix)
        {
            // Clears the tiles of an earlier call, so that SetAlpha finds the current one as the
            // first child.
            holder.DestroyChildren();
            // Tiles are made at the full width of the display; the scale of a stacked slot makes
            // them smaller. A level without a target tile throws here.
            holder.Add(new TileFactory(SceneObject.Size.X, tileTemplate, CommonResources)
                .CreateIndependentTile(gameParams.TargetTile!.Value, postfix));
        }
    });

    /// <summary>A still likeness of the display, at the same place on the screen.</summary>
    public SceneObject Clone(SceneObject parent) => SceneObject.CopyInto(parent);

    /// <summary>
    /// Gives the slot's centre in world coordinates, whereas the scale below is the slot's own and
    /// leaves out that of its parents.
    /// </summary>
    public Vector2 GetStackedLevelTargetTilePosition(int index) => GetSlot(index).WorldRect.Center;

    public Vector2 GetStackedLevelTargetTileLocalScale(int index) => GetSlot(index).Scale;

    /// <summary>Marks one tile of a two-tile target as reached.</summary>
    public void CompleteStackedLevelTargetTile(int index) => SetAlpha(GetSlot(index), ReachedAlpha);

    /// <summary>
    /// Does nothing unless the pair is on display, since SetAlpha checks for that.
    /// </summary>
    public void ResetStackedLevelTargetTiles()
    {
        SetAlpha(StackedLevelTargetTile1, 1);
        SetAlpha(StackedLevelTargetTile2, 1);
    }

    /// <summary>
    /// The two slots need no switching of their own, as they sit inside StackedLevelTiles.
    /// </summary>
    private void ShowOnly(SceneObject display)
    {
        foreach (var item in new[] { LevelTargetTile, LevelTargetScore, StackedLevelTiles })
        {
            item.IsActive = item == display;
        }
    }

    private void SetAlpha(SceneObject slot, float alpha)
    {
        // The slots are filled only for a two-tile target, so in the other displays there may be
        // no child to fade.
        if (StackedLevelTiles.IsActive)
        {
            slot.Children[0].Get<Tile>().TileImage.ChangeAlpha(alpha);
        }
    }

    /// <summary>
    /// Throws for an index other than 0 or 1, even when the pair is not on display, because callers
    /// resolve the slot before SetAlpha makes its check.
    /// </summary>
    private SceneObject GetSlot(int index) => index switch
    {
        0 => StackedLevelTargetTile1,
        1 => StackedLevelTargetTile2,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };
}
