namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>Reports the clicks on the button of its object to analytics.</summary>
public sealed class ButtonClickEvent(string buttonName) : CustomControlBehavior
{
    public string ButtonName => buttonName;

    public void OnButtonClick() => CurrentApplication.Analytics.LogButtonClick(ViewManager.ActiveView?.Name, ButtonName);

    protected override void OnStart()
    {
        base.OnStart();
        SceneObject.Get<Button>().Clicked += OnButtonClick;
    }
}
