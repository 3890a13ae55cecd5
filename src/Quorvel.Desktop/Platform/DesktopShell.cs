/*
 * Hands links and text to the system through SDL, and logs a refusal or failure rather than
 * returning it to the caller.
 */
using static SDL.SDL3;

namespace Nimbrasoft.Quorvel.Desktop.Platform;

public sealed class DesktopShell(TextWriter log) : IShell
{
    /// <summary>Only web and mail addresses: the system would just as well run a file.</summary>
    public void OpenUrl(string url)
    {
        // Uri gives the scheme in lower case, so an address that begins with HTTPS passes as well.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("https" or "http" or "mailto"))
        {
            log.WriteLine($"[Shell] {url} is not a web address.");
        }
        else if (!SDL_OpenURL(address.AbsoluteUri))
        {
            log.WriteLine($"[Shell] {url} was not opened. {SDL_GetError()}");
        }
    }

    public void CopyToClipboard(string text)
    {
        if (!SDL_SetClipboardText(text))
        {
            log.WriteLine($"[Shell] Nothing was copied. {SDL_GetError()}");
        }
    }
}
