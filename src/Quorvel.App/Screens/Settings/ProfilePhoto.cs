using System.Globalization;

namespace Nimbrasoft.Quorvel.App.Screens.Settings;

/// <summary>How the settings and the sign-in dialog show an account: its photo or a stand-in, and its name.</summary>
internal static class ProfilePhoto
{
    public static SceneObject Build(float size, out SceneObject photo, out SceneObject placeholder) => new SceneObject(
        nameof(ProfilePhoto),
        Kit.Card(size, size).Named("Photo").Turned(3).Hidden().As(out photo).Containing(
            new SceneObject("Print").Stretched(size / 14).With(new Image { KeepsAspect = true })),
        Kit.Picture(Art.At("items/avatar"), size).Named("Placeholder").As(out placeholder)).Sized(size);

    /// <summary>The name comes from outside, so it is never read as markup. See <see cref="ShowName"/>.</summary>
    public static SceneObject DisplayName(float width, float size, bool wraps = true) => new SceneObject("DisplayName")
        .Sized(width, 9)
        .Clipping()
        .Containing(Kit.Value("PlayerName", width, 9, size).Bold().Tune<Text>(text => (text.AllowsMarkup, text.Wraps) = (false, wraps)));

    /// <summary>A name too long even at the smallest size is shortened, with an ellipsis, to what fits.</summary>
    public static void ShowName(Text text, string name)
    {
        text.Value = name;
        if (!text.Overflows)
        {
            return;
        }

        // Cut between letters as they are seen, never inside one.
        var letters = StringInfo.ParseCombiningCharacters(name);
        var (fits, overflows) = (0, letters.Length);
        while (overflows - fits > 1)
        {
            var count = (fits + overflows) / 2;
            text.Value = Shortened(count);
            (fits, overflows) = text.Overflows ? (fits, count) : (count, overflows);
        }

        text.Value = Shortened(fits);

        string Shortened(int count) => name[..letters[count]].TrimEnd() + "…";
    }

    public static void SetPicture(SignInProfile profile, SceneObject photo, SceneObject placeholder)
    {
        var picture = profile is { Photo: { } rawData, SignInType: not SignInType.Apple } ? Decode(rawData) : null;
        photo.Children[0].Get<Image>().Picture = picture;
        (photo.IsActive, placeholder.IsActive) = (picture is not null, picture is null);
    }

    private static Picture? Decode(byte[] rawData)
    {
        try
        {
            return Picture.Decode(rawData);
        }
        catch (InvalidDataException exception)
        {
            Debug.Log($"[Error while load Profile Picture] {exception}");
            return null;
        }
    }
}
