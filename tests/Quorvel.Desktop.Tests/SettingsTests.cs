namespace Nimbrasoft.Quorvel.Desktop.Tests;

public sealed class SettingsTests
{
    [Theory]
    [InlineData(null, null, null)]
    [InlineData("", null, null)]
    [InlineData("https://example.org/game", "https://example.org/game/", "https://example.org/game")]
    [InlineData("http://localhost:8080/", "http://localhost:8080/", "http://localhost:8080")]
    [InlineData("http://[::1]/api/", "http://[::1]/api/", "http://[::1]/api")]
    public void AddressesEndAsTheGameExpects(string? value, string? backend, string? site) =>
        Assert.Equal(new HostSettings(backend, site), new EnvironmentSettings(_ => value).Host);

    [Theory]
    [InlineData("QUORVEL_BACKEND_URL", "http://example.org/api/")]
    [InlineData("QUORVEL_BACKEND_URL", "http://localhost.example.org/")]
    [InlineData("QUORVEL_BACKEND_URL", "https://me:secret@example.org/")]
    [InlineData("QUORVEL_BACKEND_URL", "https://example.org/api?secret")]
    [InlineData("QUORVEL_BACKEND_URL", "example.org")]
    [InlineData("QUORVEL_SITE_URL", "/bin/sh")]
    public void ABadAddressIsRefusedByTheNameOfItsSetting(string name, string value)
    {
        var failure = Assert.Throws<StartupException>(() => new EnvironmentSettings(asked => asked == name ? value : null).Host);

        Assert.Contains(name, failure.Message);
        Assert.DoesNotContain("secret", failure.Message);
    }

    [Theory]
    [InlineData("file:///bin/sh")]
    [InlineData("--help")]
    public void TheShellOpensNothingButWebAddresses(string url)
    {
        var log = new StringWriter();

        new DesktopShell(log).OpenUrl(url);

        Assert.Contains("is not a web address", log.ToString());
    }
}
