namespace Nimbrasoft.Quorvel.Engine.Rendering;

/// <summary>Gets packaged pictures ready off the main thread, before they are shown.</summary>
public sealed class AssetCatalog(World world)
{
    /// <summary>Loads a picture that is too large to keep for good. The task fails when the picture cannot be read.</summary>
    public async Task<PictureHandle> LoadAsync(string address)
    {
        await Task.Yield();
        var picture = SvgPicture.Get(address);
        _ = picture.Size;
        if (picture.Failure is { } failure)
        {
            throw failure;
        }

        await (world.Renderer?.Pictures.Prepare(picture) ?? Task.CompletedTask);
        return new PictureHandle(picture, () =>
        {
            world.Renderer?.Pictures.Release(picture);
            picture.Unload();
        });
    }

    /// <summary>
    /// Prepares the pictures below a folder for their first showing, one by one and behind whatever the screen is waiting
    /// for. Those that are not shown go again after a while. Without the folder the game has no pictures, and ends.
    /// </summary>
    public async Task WarmUp(string folder, Predicate<string> isWanted)
    {
        if (world.Renderer is not { } renderer)
        {
            return;
        }

        List<string> addresses;
        try
        {
            addresses = await Task.Run(() => SvgPicture.AddressesBelow(folder));
        }
        catch (AssetException missing)
        {
            world.Log.Write(missing);
            return;
        }

        foreach (var address in addresses.Where(address => isWanted(address)))
        {
            await renderer.Pictures.PrepareAhead(Picture.At(address));
        }
    }
}
