namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Lets one glint after another play on a numbered tile.</summary>
public sealed class HollowGlowTile : Component
{
    public const float GlowInterval = 2;

    public SceneObject[] HollowGlows = [];

    private const int NoGlow = -1;

    private static readonly PerWorld<Random> Random = new(world => world.CreateRandom());

    private float? _timeToNextGlow;
    private int _currentIndex = NoGlow;

    public bool IsGlowActive { get; set; }

    // Counted in frames: a routine would end for good when the screen is hidden for a visit to the store.
    protected override void OnFrame()
    {
        if (_timeToNextGlow is null && IsGlowActive)
        {
            Array.ForEach(HollowGlows, glow => glow.IsActive = true);
            _timeToNextGlow = Random.Value.NextSingle() * GlowInterval;
        }
        else if ((_timeToNextGlow -= World.FrameTime) <= 0)
        {
            ChangeGlow();
        }
    }

    private void ChangeGlow()
    {
        if (_currentIndex != NoGlow)
        {
            HollowGlows[_currentIndex].Get<Animator>().Stop();
        }

        if (IsGlowActive)
        {
            (_currentIndex, _timeToNextGlow) = (Random.Value.NextExcept(HollowGlows.Length, _currentIndex), GlowInterval);
            HollowGlows[_currentIndex].Get<Animator>().Restart();
        }
        else
        {
            (_currentIndex, _timeToNextGlow) = (NoGlow, null);
            Array.ForEach(HollowGlows, glow => glow.IsActive = false);
        }
    }
}
