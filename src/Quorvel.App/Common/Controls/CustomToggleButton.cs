namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>Makes the toggle of its object click audibly on every change.</summary>
public sealed class CustomToggleButton : CustomControlBehavior
{
    public void OnToggleButton(bool value) => AudioManager.Play(AudioClips.ButtonClickEffect);

    protected override void OnStart()
    {
        base.OnStart();
        SceneObject.Get<Toggle>().ValueChanged += OnToggleButton;
    }
}
