/*
 * Drives how a tile looks and reacts while the player may pick it. Initialize must come first,
 * since it chooses the glow that the other methods switch; a tile that is not to be picked gets
 * Remove instead. After that, IsEnabled opens or closes the choice. A change of the toggle reaches
 * OnToggleValueChanged, which starts a clip, and OnFrame waits for its end before it calls
 * ApplyLook.
 */
namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>Lets the player pick a tile for a booster.</summary>
public sealed class SelectableTile : CustomControlBehavior
{
    public const string TileSelectAnimationState = "TileSelect";
    public const string TileUnselectAnimationState = "TileUnselect";

    public SceneObject ToSelectGlowSquareImage1 = null!;
    public SceneObject ToSelectGlowSquareImage2 = null!;
    public SceneObject SelectionGlowSquareImage = null!;

    private SceneObject _toSelectGlowSquareImage = null!;
    private bool _isAnimating;

    public event EventHandler? IsOnChanged;

    public bool IsOn { get => Toggle.IsOn; set => Toggle.IsOn = value; }

    /// <summary>The tile can be picked, and shows that. The look changes once a running animation has ended.</summary>
    public bool IsEnabled
    {
        get => Toggle.Enabled;
        set
        {
            if (value == IsEnabled)
            {
                return;
            }

            if (value)
            {
                WhenStarted(SetAnimationSpeed);
            }

            // Has to precede the check of _isAnimating: when turning the toggle off makes
            // OnToggleValueChanged start the unselect clip, the new look waits for OnFrame. Hiding
            // the glow at once would hide the frame inside it while that still fades.
            IsOn &= value;
            Toggle.Enabled = value;
            if (!_isAnimating)
            {
                ApplyLook();
            }
        }
    }

    private Toggle Toggle => SceneObject.Get<Toggle>();

    private Animator Animator => SceneObject.Get<Animator>();

    public void Initialize(float tileSizeMultiplier, int tileValue)
    {
        _toSelectGlowSquareImage =
            tileValue == GamePresenter.NonMoveableTile ? ToSelectGlowSquareImage2 : ToSelectGlowSquareImage1;
        foreach (var glow in new[] { _toSelectGlowSquareImage, SelectionGlowSquareImage })
        {
            // Size and scale together still cover the tile, while the content of the glow grows: a
            // tile of 20.8 with multiplier 1.3 gets a glow of 16, scaled by 1.3.
            glow.Size = SceneObject.Size / tileSizeMultiplier;
            glow.Scale *= tileSizeMultiplier;
        }

        if (Animator.Enabled)
        {
            throw new ApplicationException("The animation player of the tile template is expected to be off.");
        }
    }

    /// <summary>Leaves a plain tile: its artwork, and nothing that takes the pointer.</summary>
    public new void Remove()
    {
        SceneObject.Get<CustomToggleButton>().Remove();
        Toggle.Remove();
        Animator.Remove();
        base.Remove();
        // The first child is the artwork, which TileFactory sends to the back before it calls
        // this; in another order the artwork would be destroyed and a glow left over.
        foreach (var glow in SceneObject.Children.Skip(1))
        {
            glow.Destroy();
        }
    }

    public void OnToggleValueChanged(bool value)
    {
        if (value)
        {
            SceneObject.BringToFront();
        }

        IsOnChanged?.Invoke(this, EventArgs.Empty);
        Animator.Restart();
        Animator.Play(value ? TileSelectAnimationState : TileUnselectAnimationState);
        _isAnimating = true;
    }

    protected override void OnFrame()
    {
        if (_isAnimating && Animator.NormalizedTime >= 1)
        {
            Animator.Enabled = _isAnimating = false;
            ApplyLook();
        }
    }

    private void SetAnimationSpeed() => Animator.Speed = _toSelectGlowSquareImage.Get<Animator>().Speed =
        1 / AnimationConstants.Slowness(CurrentApplication.PlayerPreferences.IsSlowAnimation);

    private void ApplyLook() => Enabled = SelectionGlowSquareImage.IsActive = _toSelectGlowSquareImage.IsActive = IsEnabled;
}
