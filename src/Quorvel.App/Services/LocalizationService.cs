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
    /// <exception cref="AssetException">
    /// The table is missing, cannot be read, or lacks a text of that language: the game has no words without it.
    /// </exception>
    public static List<string> ReadTable(string language, Dictionary<string, string> texts)
    {
        string csv;
        try
        {
            csv = PackagedAssets.ReadText($"{CsvName}.csv");
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            throw Unusable(unreadable);
        }

        try
        {
            using var table = new SepReaderOptions(new Sep(',')) { Unescape = true }.FromText(csv);
            var names = table.Header.ColNames;
            if (!names.Contains(Key) || !names.Contains(DefaultLanguage))
            {
                throw Unusable(reason: $"it has no column {(names.Contains(Key) ? DefaultLanguage : Key)}");
            }

            var languages = names.Where(name => name != Key).ToList();
            var column = languages.Contains(language) ? language : DefaultLanguage;
            var count = 0;
            foreach (var row in table)
            {
                var (key, text) = (row[Key].ToString(), row[column].ToString());
                texts[key] = string.IsNullOrWhiteSpace(text) ? throw Unusable(reason: $"{key} has no {column} text") : text;
                count++;
            }

            return count > 0 ? languages : throw Unusable(reason: "it holds no texts");
        }
        catch (Exception unreadable) when (unreadable is not AssetException)
        {
            throw Unusable(unreadable);
        }

        static AssetException Unusable(Exception? cause = null, string? reason = null) =>
            new("The translation table", $"{CsvName}.csv", cause, isVital: true, reason);
    }

    private void OnLanguageChanged(string topic, object? data) => LoadCsvTranslations();
}
