using Nimbrasoft.Quorvel.Engine.Rendering;

// A step of the release build: compiles each SVG file below one folder that is newer than its counterpart below another.
if (args is not [var sources, var targets])
{
    Console.Error.WriteLine("Usage: Quorvel.PictureCompiler SOURCE-FOLDER TARGET-FOLDER");
    return 2;
}

foreach (var source in Directory.EnumerateFiles(sources, "*.svg", SearchOption.AllDirectories))
{
    var target = Path.ChangeExtension(Path.Combine(targets, Path.GetRelativePath(sources, source)), CompiledPictureFile.Extension);
    if (File.GetLastWriteTimeUtc(source) >= File.GetLastWriteTimeUtc(target))
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        CompiledPictureFile.Compile(source, target);
    }
}

return 0;
