namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>Makes the button of its object click audibly.</summary>
public sealed class CustomButton : CustomControlBehavior
{
    public void OnButtonClick() => AudioManager.Play(AudioClips.ButtonClickEffect);

    protected override void OnStart()
    {
        base.OnStart();
        SceneObject.Get<Button>().Clicked += OnButtonClick;
    }
}
