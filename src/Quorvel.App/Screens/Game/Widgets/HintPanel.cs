/*
 * Fills a scrolling row with tiles and arrows, from the lowest value the level can deal up to its
 * goal, and scrolls to the player's next step. Initialize and Close go through WhenStarted.
 * Closing raises Closed once, while Disabled follows each deactivation, whatever caused it.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Shows the chain of merges from the level's smallest tile to the one that the player is after.</summary>
public sealed class HintPanel : CustomControlBehavior, IBottomPaperDialogPanel
{
    public const float TileSize = 12.5f;
    public const float ArrowWidth = 4.3f;

    public SceneObject ContentPanel = null!;
    public ScrollView ScrollView = null!;
    public SceneObject ViewPort = null!;

    private const float ScrollStep = 0.01f;
    private const float SmallestPadding = 1.5f;

    private bool _isClosed;

    public event EventHandler<DialogResultEventArgs>? Closed;

    public event EventHandler? Disabled;

    public void Initialize(Func<SceneObject> tileTemplate, GameParams gameParams, int highestTileValue) => WhenStarted(() =>
    {
        int[] values =
            [.. gameParams.StartBoard ?? [], .. gameParams.StartTilesSet ?? [], .. gameParams.NewTiles.Select(tile => tile.Tile)];
        // Zeros are left out because they stand for no tile. Min throws if the level names no
        // positive value at all.
        var lowest = values.Where(value => value > 0).Min();
        // A score target has no final tile, so the chain ends one above the player's best, capped
        // at the largest value there is.
        var highest = LevelLookUp.GetTargetType(gameParams) == TargetType.Score
            ? Math.Min(highestTileValue + 1, TileFactory.MaxTileValue)
            : gameParams.TargetTile.GetValueOrDefault();

        var tileFactory = new TileFactory(TileSize, tileTemplate, CommonResources);
        SceneObject? tileToShow = null;
        for (var value = lowest; value <= highest; value++)
        {
            var tile = tileFactory.CreateIndependentTile(value, "[hint]");
            // The later match wins: with a best tile of 4 and a chain up to 7, tile 5 is shown,
            // but if the chain ends at 4, tile 4 is. It stays null if neither value is in the
            // chain.
            tileToShow = value - highestTileValue is 0 or 1 ? tile : tileToShow;
            ContentPanel.Add(value < highest ? [tile, Arrow()] : [tile]);
        }

        // Centres a short chain. Three tiles and two arrows take 3 * 12.5 + 2 * 4.3 = 46.1, which
        // in a view port of 88 leaves 20.95 on each side; a chain wider than the view port gets
        // the smallest padding.
        var padding = Math.Max(SmallestPadding, (ViewPort.Size.X - ContentPanel.Size.X) / 2);
        ContentPanel.Get<StackLayout>().Padding = (padding, padding);
        ScrollIntoView(tileToShow);
        _isClosed = false;
        CurrentApplication.Analytics.LogHintShown();
    });

    public void Close() => WhenStarted(() =>
    {
        if (!_isClosed)
        {
            // Set before the event, so a subscriber that calls Close again does not raise or log
            // it twice.
            _isClosed = true;
            Closed?.Invoke(this, new DialogResultEventArgs(DialogResult.None));
            CurrentApplication.Analytics.LogHintClosed();
        }
    });

    public IEnumerable<SceneObject> OverflownObjects() => [];

    protected override void OnDeactivated() => Disabled?.Invoke(this, EventArgs.Empty);

    private SceneObject Arrow() =>
        Kit.Picture(CommonResources.RightArrowSprite, ArrowWidth).Named("Arrow").Sized(ArrowWidth, TileSize);

    private void ScrollIntoView(SceneObject? tile)
    {
        // Scrolls in small steps and measures the tile afresh after each, until its right edge
        // plus padding fits or the end is reached. With a null tile the comparison is false, so
        // nothing moves.
        while (tile?.WorldRect.Max.X + SmallestPadding > ViewPort.WorldRect.Max.X && ScrollView.NormalizedPosition < 1)
        {
            ScrollView.NormalizedPosition += ScrollStep;
        }
    }
}
