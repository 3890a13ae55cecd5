namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>A loaded picture. Disposing the handle gives its memory back.</summary>
public sealed class PictureHandle(Picture picture, Action release) : IDisposable
{
    public Picture Picture => picture;

    public void Dispose() => release();
}
