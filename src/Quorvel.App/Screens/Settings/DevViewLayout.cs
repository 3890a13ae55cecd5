namespace Nimbrasoft.Quorvel.App.Screens.Settings;

internal static class DevViewLayout
{
    private const float Width = 84;

    public static SceneObject Build(DevView view) => Kit.Screen(
        Kit.Sheet(94, 156).Docked(Anchor.Bottom, 0, 4).Containing(Kit.Column(
            2.5f,
            Switch("SlowAnimationToggle", "SlowAnimationText", view.OnSlowAnimationToggleValueChanged)
                .Bind(out view.SlowAnimationToggle),
            Switch("ShowFPSToggle", "ShowFpsText", view.OnShowFPSToggleValueChanged).Bind(out view.ShowFPSToggle),
            Language(view),
            Log(view),
            Kit.Row(
                2,
                Kit.Button("CopyLogButton", "CopyLogText", view.CopyLogToClipboard, Theme.Desk, 41, "copy"),
                Kit.Button("TestExceptionButton", "TestExceptionText", view.ThrowTestException, Theme.Stop, 41)))),
        Kit.TopBar(
            Kit.IconButton("BackButton", "back", view.NavigateBack, Theme.Desk).Docked(Anchor.Left),
            Kit.Value("VersionText", 68, 9, Theme.HeadingSize).Bold().Bind(out view.VersionText)));

    private static SceneObject Switch(string name, string key, Action<bool> onChanged) => new SceneObject(
            name,
            Kit.Label(key, Width - 10, 9).Bold().Aligned(Anchor.Left).Docked(Anchor.Left),
            Kit.TickBox(out var tick).Docked(Anchor.Right))
        .Sized(Width, 9)
        .With(new Toggle(onChanged) { Checkmark = tick }, new CustomToggleButton());

    private static SceneObject Language(DevView view) => Kit.Row(
        0,
        Kit.Label("LanguageText", Width / 2, 9).Bold().Aligned(Anchor.Left),
        Kit.Dropdown("LanguageDropDown", view.OnLanguageChanged, Width / 2)
            .Bind(out view.LanguageDropDown)
            .Tune<Dropdown>(list => list.Options = view.CurrentApplication.LocalizationService.Languages));

    private static SceneObject Log(DevView view) => Kit.Card(Width, 93).Containing(
        Kit.Scroller(Kit.Paragraph("LogText", 3.4f, Width - 4).Aligned(Anchor.TopLeft).Bind(out view.LogText)).Stretched(1.5f));
}
