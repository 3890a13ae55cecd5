namespace Nimbrasoft.Quorvel.Engine.Platform;

/// <summary>The user's browser and clipboard.</summary>
public interface IShell
{
    void OpenUrl(string url);

    void CopyToClipboard(string text);
}
