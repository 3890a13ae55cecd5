namespace Nimbrasoft.Quorvel.App.Shared;

/// <summary>The web pages that the game opens, on the site whose address is a setting. Without a site there are none.</summary>
public sealed class UrlConstants(string? siteUrl)
{
    public string? PrivacyUrl => Page("/privacy-policy");
    public string? TermsUrl => Page("/terms-of-service");
    public string? ContactUsUrl => Page("/contact");

    private string? Page(string path) => siteUrl is null ? null : siteUrl.TrimEnd('/') + path;
}
