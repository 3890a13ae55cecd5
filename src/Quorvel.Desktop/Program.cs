/*
 * Plays the game on the process's main thread, a single-threaded apartment on Windows, and turns a
 * StartupException into one line on standard error and exit code 1.
 */
using Nimbrasoft.Quorvel.Desktop.Platform;

namespace Nimbrasoft.Quorvel.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main()
    {
        try
        {
            Startup.Play(new EnvironmentSettings(Environment.GetEnvironmentVariable));
            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine($"Quorvel cannot start: {failure.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }
}
