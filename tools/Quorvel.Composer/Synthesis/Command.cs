using System.Diagnostics;

namespace Quorvel.Composer.Synthesis;

/// <summary>Runs the outside programs that do the synthesis and the encoding.</summary>
internal static class Command
{
    /// <summary>Runs a program in a folder that holds only the file "in", and returns the file "out" that it writes.</summary>
    public static byte[] Convert(byte[] input, string program, params string[] arguments)
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-composer");
        try
        {
            File.WriteAllBytes(Path.Combine(folder.FullName, "in"), input);
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { WorkingDirectory = folder.FullName })!;
            process.WaitForExit();
            return process.ExitCode == 0
                ? File.ReadAllBytes(Path.Combine(folder.FullName, "out"))
                : throw new IOException($"{program} ended with code {process.ExitCode}");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
