namespace Nimbrasoft.Quorvel.App.Screens.Settings;

internal static class BaseSettingsViewLayout
{
    public static SceneObject Build(BaseSettingsView view, params ReadOnlySpan<SceneObject> more) => Kit.Dialog(
        "SettingsTitle",
        view.NavigateBack,
        [
            Kit.Row(
                4,
                Switch("MusicButton", "MusicText", "music", view.OnMusicButtonChanged).As(out view.MusicButton),
                Switch("SoundsButton", "SoundText", "sound", view.OnSoundButtonChanged).As(out view.SoundsButton)),
            Soundtrack(view),
            .. more,
        ]);

    private static SceneObject Switch(string name, string key, string icon, Action<bool> onChanged) => Kit.Well(32, 26)
        .Named(name)
        .With(new Toggle(onChanged), new CustomToggleButton())
        .Containing(Kit.Disc(icon, Theme.Go, 15).At(0, 3.4f), Kit.Label(key, 28, 6).Bold().At(0, -8.4f));

    private static SceneObject Soundtrack(BaseSettingsView view) => Kit.Column(
        1,
        Kit.Label("SoundtrackText", Theme.ContentWidth - 2, 6).Bold().Aligned(Anchor.Left),
        Kit.Row(
            2,
            Kit.Dropdown("SoundTracks", view.OnDefaultSoundtrackChanged, Theme.ContentWidth - 13).Bind(out view.SoundTracks),
            Kit.IconButton("SoundtracksButton", "cart", view.OnGoToSoundtracks, Theme.Reward, 11)));
}
