/*
 * Records opened addresses in order and keeps the last copied text, without touching a browser or
 * the system clipboard.
 */
namespace Nimbrasoft.Quorvel.Engine.Testing;

public sealed class TestShell : IShell
{
    public List<string> OpenedUrls { get; } = [];

    public string Clipboard { get; private set; } = "";

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void CopyToClipboard(string text) => Clipboard = text;
}
