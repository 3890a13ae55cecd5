namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>Keeps the text of its object at the player's coins.</summary>
public sealed class Coins : CustomControlBehavior
{
    public void UpdateText() => SceneObject.Get<Text>().Value = $"{CurrentApplication.PlayerPreferences.Player.Coins}";

    protected override void OnStart()
    {
        base.OnStart();
        Follow(UpdateText, "Player/Coins");
    }
}
