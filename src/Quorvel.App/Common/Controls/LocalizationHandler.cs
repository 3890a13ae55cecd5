namespace Nimbrasoft.Quorvel.App.Common;

/// <summary>Translates the text of its object each time that is shown. The object's name is the key.</summary>
public sealed class LocalizationHandler : CustomControlBehavior
{
    private const string FontKey = "Font";

    public void ResetTextComponents()
    {
        var localization = CurrentApplication.LocalizationService;
        if (localization.GameTextTranslations.TryGetValue(SceneObject.Name, out var translation))
        {
            var text = SceneObject.Get<Text>();
            text.Value = translation;
            text.Font = Font.Find(localization.GetValue(FontKey)) ?? Font.Default;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        ResetTextComponents();
    }

    protected override void OnActivated()
    {
        if (WasStarted)
        {
            ResetTextComponents();
        }
    }
}
