/*
 * Runs each chosen album once per chosen language, prints its flaws and adds them up for the exit
 * code: 0 without flaws, 1 with some, 2 for an unknown argument. A new Camera per run starts the
 * counts at zero.
 */
using Nimbrasoft.Quorvel.Gallery;
using Nimbrasoft.Quorvel.Gallery.Albums;

// Renders every screen, dialog and notable state to artifacts/gallery/<language>/<album>-<name>.png.
// Album and language names as arguments narrow that down. It fails when a text is clipped or missing.
var albums = new Dictionary<string, Action<Camera>>
{
    ["home"] = HomeAlbum.Take,
    ["dialogs"] = DialogsAlbum.Take,
    ["map"] = MapAlbum.Take,
    ["game"] = GameAlbum.Take,
    ["boosters"] = BoostersAlbum.Take,
    ["rewards"] = RewardsAlbum.Take,
    ["stores"] = StoresAlbum.Take,
    ["settings"] = SettingsAlbum.Take,
};
string[] languages = ["English", "German", "French"];

// Checked before anything is rendered. The comparison is case-sensitive, so "Map" is refused.
if (args.Except(albums.Keys).Except(languages).Any())
{
    Console.Error.WriteLine($"Arguments are any of: {string.Join(' ', [.. albums.Keys, .. languages])}");
    return 2;
}

var folder = Path.GetFullPath(Path.Combine("artifacts", "gallery"));
var flaws = 0;
foreach (var language in Chosen(languages))
{
    foreach (var album in Chosen(albums.Keys))
    {
        var camera = new Camera(Directory.CreateDirectory(Path.Combine(folder, language)).FullName, album, language);
        albums[album](camera);
        Console.WriteLine($"{language}/{album}: {camera.Count} pictures");
        camera.Flaws.ForEach(flaw => Console.WriteLine($"  {flaw}"));
        flaws += camera.Flaws.Count;
    }
}

Console.WriteLine($"{flaws} flaws. The pictures are in {folder}");
return flaws == 0 ? 0 : 1;

// Albums and languages are narrowed separately: "stores" alone still runs in all three languages.
// The order is that of names, not of the arguments.
IEnumerable<string> Chosen(IReadOnlyCollection<string> names) => names.Intersect(args).Any() ? names.Intersect(args) : names;
