/*
 * Runs one of three commands on the clips named after it, or on all of them if none is named.
 * Rendering ends by measuring the files it wrote, and measuring ends in an audit. The exit code is
 * 0 without faults and 1 after a fault, a wrong command or an expected error.
 */
using System.ComponentModel;
using Quorvel.Composer;
using Quorvel.Composer.Measuring;
using Quorvel.Composer.Synthesis;

try
{
    return args switch
    {
        ["render", .. var keys] => Render(Choose(keys)),
        ["measure", .. var keys] => Measure(Choose(keys)),
        ["spectrograms", .. var keys] => DrawSpectrograms(Choose(keys)),
        _ => Report(["Usage: Quorvel.Composer render|measure|spectrograms [clip key ...]"]),
    };
}
catch (Exception error) when (error is FormatException or IOException or InvalidDataException or Win32Exception)
{
    return Report([error.Message]);
}

static List<Clip> Choose(string[] keys)
{
    var all = Clip.All();
    // Keeps the order in which the keys were typed; an unknown key throws here, before any file is
    // written.
    return keys is []
        ? all
        : [.. keys.Select(key => all.Find(clip => clip.Key == key) ?? throw new FormatException($"There is no clip {key}"))];
}

static int Render(List<Clip> clips)
{
    Directory.CreateDirectory(Repository.Audio);
    foreach (var clip in clips)
    {
        Console.WriteLine($"Rendering {clip.Title}");
        File.WriteAllBytes(clip.FilePath, Vorbis.Encode(clip.Render(), clip.Title, clip.Loops));
    }

    // Measures the encoded files as read back from disk, so the audit judges what the encoder made
    // of each sound.
    return Measure(clips);
}

static int Measure(List<Clip> clips)
{
    // Decodes all the clips before anything is printed. The audit compares only the clips chosen,
    // so its limits on total size and evenness cover the full set only when no key is given.
    var readings = clips.ConvertAll(Reading.Of);
    var bytes = clips.Sum(clip => new FileInfo(clip.FilePath).Length);
    readings.ForEach(Console.WriteLine);
    Console.WriteLine($"{clips.Count} files, {bytes:N0} bytes");
    return Report([.. Audit.Faults(readings, bytes)]);
}

static int DrawSpectrograms(List<Clip> clips)
{
    Directory.CreateDirectory(Repository.Spectrograms);
    foreach (var clip in clips)
    {
        // A loop is drawn from its middle on, so that a click at the loop point would show as a line down the centre.
        var frames = Reading.Of(clip).Sound.Frames;
        // With a start of 0 the two slices below leave the sound in its own order.
        var start = clip.Loops ? frames.Length / 2 : 0;
        var path = Path.Combine(Repository.Spectrograms, $"{clip.Key}.png");
        File.WriteAllBytes(path, Sox.Spectrogram(new([.. frames[start..], .. frames[..start]]), clip.Title));
        Console.WriteLine(path);
    }

    return 0;
}

static int Report(List<string> faults)
{
    faults.ForEach(Console.Error.WriteLine);
    return faults.Count == 0 ? 0 : 1;
}
