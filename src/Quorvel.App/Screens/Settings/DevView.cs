namespace Nimbrasoft.Quorvel.App.Screens.Settings;

/// <summary>The hidden screen for testing: the version, the log and a few switches.</summary>
public sealed class DevView : View
{
    public Text VersionText = null!;
    public Toggle SlowAnimationToggle = null!;
    public Toggle ShowFPSToggle = null!;
    public Text LogText = null!;
    public Dropdown LanguageDropDown = null!;

    private static readonly string[] AlarmingWords = ["error", "exception"];

    private bool _isInitialized;

    private FPSDisplay FPSDisplay => ViewManager.SceneObject.Get<FPSDisplay>();

    public override void OnNavigatedTo(NavigationContext navigationContext)
    {
        base.OnNavigatedTo(navigationContext);
        ShowLog();
    }

    public void OnSlowAnimationToggleValueChanged(bool value)
    {
        if (_isInitialized)
        {
            PlayerPreferences.IsSlowAnimation = value;
        }
    }

    public void OnShowFPSToggleValueChanged(bool value)
    {
        if (_isInitialized)
        {
            FPSDisplay.Enabled = value;
        }
    }

    public void OnLanguageChanged(int index)
    {
        if (!_isInitialized)
        {
            return;
        }

        PlayerPreferences.Language = LanguageDropDown.Options[index];

        // A text translates itself when it is shown, which is too late for this screen and never again for the map.
        foreach (var text in ViewManager.SceneObject.FindAllBelow<LocalizationHandler>().Where(text => text.IsActiveAndEnabled))
        {
            text.ResetTextComponents();
        }
    }

    public void CopyLogToClipboard() => World.Platform.Shell.CopyToClipboard(LogText.Value);

    public void ThrowTestException()
    {
        this.RunAfter(1, ShowLog);
        throw new InvalidOperationException("Throw test exception from Dev View");
    }

    protected override void OnStart()
    {
        base.OnStart();
        VersionText.Value = $"Version: {CurrentApplication.Version}";
        SlowAnimationToggle.IsOn = PlayerPreferences.IsSlowAnimation;
        ShowFPSToggle.IsOn = FPSDisplay.Enabled;
        LanguageDropDown.Value = LanguageDropDown.Options.ToList().FindIndex(option => option == PlayerPreferences.Language);
        _isInitialized = true;
    }

    private static string Highlighted(string line)
    {
        // A line can quote an account's display name, which must not act as markup.
        var plain = line.Replace('<', '‹');
        return AlarmingWords.Any(word => line.Contains(word, StringComparison.OrdinalIgnoreCase))
            ? $"<color=red>{plain}</color>"
            : plain;
    }

    private void ShowLog()
    {
        LogText.Value = string.Join(Environment.NewLine, CurrentApplication.Log.Select(Highlighted));
        this.RunAfterEndOfFrame(() => LogText.SceneObject.FindAbove<ScrollView>()!.NormalizedPosition = 0);
    }
}
