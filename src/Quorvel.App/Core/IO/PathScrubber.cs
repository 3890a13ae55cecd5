using System.Text;

namespace Nimbrasoft.Quorvel.App.Core.IO;

/// <summary>
/// Writes the folders of this machine whose paths hold the player's account name as placeholders, in a text that leaves
/// the machine: the data folder as "&lt;data&gt;", the install folder as "&lt;install&gt;" and the home folder as "~".
/// A folder counts only as a whole path: a home "/home/al" is neither the start of "/home/alice" nor the end of "/mnt/home/al".
/// </summary>
public sealed class PathScrubber
{
    private static readonly StringComparison Comparison =
        OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    // The longest first, so that a data folder in the home folder is the data folder.
    private readonly (string Folder, string Placeholder)[] _folders;

    public PathScrubber(string dataFolder, string installFolder, string homeFolder) =>
        _folders =
        [
            .. new[] { (dataFolder, "<data>"), (installFolder, "<install>"), (homeFolder, "~") }
                .Select(pair => (Folder: Path.TrimEndingDirectorySeparator(pair.Item1), Placeholder: pair.Item2))
                .Where(pair => pair.Folder.Length > 0 && Path.GetPathRoot(pair.Folder) != pair.Folder)
                .OrderByDescending(pair => pair.Folder.Length),
        ];

    public string Scrub(string text)
    {
        StringBuilder? scrubbed = null;
        var copied = 0;
        for (var start = 0; start < text.Length; start++)
        {
            if (start > 0 && IsPartOfName(text[start - 1]))
            {
                continue;
            }

            foreach (var (folder, placeholder) in _folders)
            {
                var end = start + folder.Length;
                if (text.AsSpan(start).StartsWith(folder, Comparison) && EndsName(text, end))
                {
                    scrubbed ??= new StringBuilder(text.Length);
                    scrubbed.Append(text, copied, start - copied).Append(placeholder);
                    (copied, start) = (end, end - 1);
                    break;
                }
            }
        }

        return scrubbed?.Append(text, copied, text.Length - copied).ToString() ?? text;
    }

    private static bool IsPartOfName(char character) =>
        char.IsLetterOrDigit(character) || character is '_' or '-' or '.' or '~' or '+' or '@';

    // A full stop ends a sentence, unless a name goes on after it, as in "al.old".
    private static bool EndsName(string text, int end) =>
        end == text.Length
        || !IsPartOfName(text[end])
        || (text[end] == '.' && (end + 1 == text.Length || !IsPartOfName(text[end + 1])));
}
