namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>Keeps the text of its object at the player's lives.</summary>
public sealed class LivesText : CustomControlBehavior
{
    public void UpdateText() => SceneObject.Get<Text>().Value = $"{CurrentApplication.PlayerPreferences.Player.Lives}";

    protected override void OnStart()
    {
        base.OnStart();
        Follow(UpdateText, "Player/Lives");
    }
}
