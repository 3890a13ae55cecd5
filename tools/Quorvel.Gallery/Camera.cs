/*
 * Boots games in the camera's language, saves their screenshots and inspects the visible objects
 * behind each one. Count and Flaws grow with every Shoot, so the caller reads them once the album
 * is through.
 */
namespace Nimbrasoft.Quorvel.Gallery;

/// <summary>Takes the pictures of one album in one language, and notes what is wrong in them.</summary>
internal sealed class Camera(string folder, string album, string language)
{
    private const float SmallestControl = 9;
    private const float SmallestText = 3.4f;

    public int Count { get; private set; }

    public List<string> Flaws { get; } = [];

    public TestGame Boot(Progress? progress = null, TestMachine? machine = null) =>
        TestGame.Boot((progress ?? new()) with { Language = language }, machine);

    /// <summary>
    /// Names must differ within an album, as the file path is built from album and name alone.
    /// </summary>
    public void Shoot(TestGame game, string name)
    {
        game.SaveScreenshot(Path.Combine(folder, $"{album}-{name}.png"));
        Count++;
        var translations = game.Application.LocalizationService.GameTextTranslations;
        foreach (var item in game.VisibleObjects)
        {
            var text = item.Find<Text>();
            Check(text is { Overflows: true }, "is clipped");
            Check(text?.FontSize < SmallestText, "is too small to read");
            Check(item.Find<LocalizationHandler>() is not null && !translations.ContainsKey(item.Name), "has no translation");
            // The shorter side decides: an enabled control of 30 by 8 is noted, one of 9 by 9
            // passes, and disabled ones are left out.
            Check(item.Find<Selectable>() is { Enabled: true } && Math.Min(item.Size.X, item.Size.Y) < SmallestControl, "is too small to hit");

            void Check(bool isFlawed, string flaw)
            {
                if (isFlawed)
                {
                    Flaws.Add($"{name}: {item.Name} {flaw}");
                }
            }
        }
    }
}
