using nietras.SeparatedValues;
using Nimbrasoft.Quorvel.App.Core.Globalization;

namespace Nimbrasoft.Quorvel.App.Services;

/// <summary>The texts of the current language, from the packaged translation table.</summary>
public sealed class LocalizationService : IDisposable
{
    public const string CsvName = "Localization";
    public const string Key = "Key";
    public const string DefaultLanguage = "English";

    private readonly PlayerPreferences _playerPreferences;
    private readonly IDisposable _subscription;

    public LocalizationService(EventBroker eventBroker, PlayerPreferences playerPreferences)
    {
        _playerPreferences = playerPreferences;
        _subscription = eventBroker.Subscribe("Language", OnLanguageChanged);
        LoadCsvTranslations();
    }

    /// <summary>The text of each key. A change of language refills this same dictionary.</summary>
    public Dictionary<string, string> GameTextTranslations { get; } = [];

    /// <summary>The languages that the table has a column for.</summary>
    public IReadOnlyList<string> Languages { get; private set; } = [];

    /// <returns>The empty text for a key that the table lacks.</returns>
    public string GetValue(string key) => GameTextTranslations.GetValueOrDefault(key, "");

    public void LoadCsvTranslations()
    {
        var chosen = _playerPreferences.Language;
        Languages = ReadTable(string.IsNullOrWhiteSpace(chosen) ? SystemLanguage.Name : chosen, GameTextTranslations);
    }

    public void Dispose() => _subscription.Dispose();

    /// <summary>Puts the texts of a language into <paramref name="texts"/>.</summary>
    /// <returns>All the languages of the table.</returns>
    public static List<string> ReadTable(string language, Dictionary<string, string> texts)
    {
        var csv = PackagedAssets.ReadText($"{CsvName}.csv");
        using var table = new SepReaderOptions(new Sep(',')) { Unescape = true }.FromText(csv);
        var languages = table.Header.ColNames.Where(name => name != Key).ToList();
        var column = languages.Contains(language) ? language : DefaultLanguage;
        foreach (var row in table)
        {
            texts[row[Key].ToString()] = row[column].ToString();
        }

        return languages;
    }

    private void OnLanguageChanged(string topic, object? data) => LoadCsvTranslations();
}
