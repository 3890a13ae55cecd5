namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>Makes any object click audibly, without being a button.</summary>
public sealed class ImageClickHandler(Action? pointerClick = null) : CustomControlBehavior, IPointerHandler
{
    public event Action? PointerClick = pointerClick;

    public void OnPointerClick()
    {
        AudioManager.Play(AudioClips.ButtonClickEffect);
        PointerClick?.Invoke();
    }
}
