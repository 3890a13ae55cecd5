namespace Nimbrasoft.Quorvel.App.Screens.Game;

/// <summary>A sign at one edge of the board, which tells whether the level allows a swipe that way.</summary>
public sealed class RestrictedMoveIndicator : Component
{
    public const float InitialShowAnimationDuration = 1;

    public Image RestrictedMoveImage = null!;
    public Image ValidMoveImage = null!;

    private bool _isValid;
    private float _shownShare;

    /// <summary>Where the sign stands on a board of the size that it was designed for.</summary>
    public Vector2 DesignPosition { get; init; }

    /// <summary>How far a sign, which is drawn pointing left, is turned for a direction.</summary>
    public static float AngleOf(Move direction) => direction switch
    {
        Move.Up => -90,
        Move.Down => 90,
        Move.Right => 180,
        _ => 0,
    };

    public void Initialize(Move direction, bool isValid)
    {
        (_isValid, _shownShare) = (isValid, 0);
        RestrictedMoveImage.ChangeAlpha(0).SceneObject.IsActive = !isValid;
        ValidMoveImage.ChangeAlpha(0).SceneObject.IsActive = isValid;
        ValidMoveImage.SceneObject.Rotation = AngleOf(direction);
        SceneObject.IsActive = true;
    }

    /// <summary>Only the sign of the forbidden direction reacts.</summary>
    public void AnimateRestrictedMoveIfApplicable(bool isSlow)
    {
        if (IsActiveAndEnabled && !_isValid)
        {
            var animator = RestrictedMoveImage.SceneObject.Get<Animator>();
            animator.Speed = 1 / AnimationConstants.Slowness(isSlow);
            animator.Restart();
            this.RunAfterAnimatorPlayback(animator, StopAnimation);
        }
    }

    protected override void OnFrame()
    {
        if (_shownShare < 1)
        {
            var slowness = AnimationConstants.Slowness(Application.Current.PlayerPreferences.IsSlowAnimation);
            _shownShare = Math.Min(1, _shownShare + World.FrameTime / (InitialShowAnimationDuration * slowness));
            (_isValid ? ValidMoveImage : RestrictedMoveImage).ChangeAlpha(_shownShare);
        }
    }

    protected override void OnDeactivated() => StopAnimation();

    private void StopAnimation()
    {
        var animator = RestrictedMoveImage.SceneObject.Get<Animator>();
        animator.Stop();
        animator.Speed = 1;
    }
}
