/*
 * Maps a culture to an English language name by its two-letter language code, and gives "Unknown"
 * for a code outside the list. Name passes the device's locale to NameOf, which leaves Chinese to
 * NameOfChinese, because there the script or country decides the result.
 */
using System.Globalization;

namespace Nimbrasoft.Quorvel.App.Core.Globalization;

/// <summary>The names by which the backend and the translation table know languages.</summary>
public static class SystemLanguage
{
    /// <summary>The name of the device's language.</summary>
    public static string Name => NameOf(World.Current.Platform.Device.Locale);

    /// <summary>
    /// Region plays no part outside Chinese: "pt-BR" and "pt-PT" both give "Portuguese".
    /// </summary>
    public static string NameOf(CultureInfo locale) => locale.TwoLetterISOLanguageName switch
    {
        "af" => "Afrikaans",
        "ar" => "Arabic",
        "eu" => "Basque",
        "be" => "Belarusian",
        "bg" => "Bulgarian",
        "ca" => "Catalan",
        "zh" => NameOfChinese(locale.Name.Split('-').ElementAtOrDefault(1)),
        "cs" => "Czech",
        "da" => "Danish",
        "nl" => "Dutch",
        "en" => "English",
        "et" => "Estonian",
        "fo" => "Faroese",
        "fi" => "Finnish",
        "fr" => "French",
        "de" => "German",
        "el" => "Greek",
        "he" => "Hebrew",
        "hu" => "Hungarian",
        "is" => "Icelandic",
        "id" => "Indonesian",
        "it" => "Italian",
        "ja" => "Japanese",
        "ko" => "Korean",
        "lv" => "Latvian",
        "lt" => "Lithuanian",
        "no" or "nb" or "nn" => "Norwegian",
        "pl" => "Polish",
        "pt" => "Portuguese",
        "ro" => "Romanian",
        "ru" => "Russian",
        "sr" or "hr" or "bs" => "SerboCroatian",
        "sk" => "Slovak",
        "sl" => "Slovenian",
        "es" => "Spanish",
        "sv" => "Swedish",
        "th" => "Thai",
        "tr" => "Turkish",
        "uk" => "Ukrainian",
        "vi" => "Vietnamese",
        _ => "Unknown",
    };

    /// <summary>
    /// Gets the second part of the culture name: "zh-Hant-TW" arrives as "Hant" and gives
    /// "ChineseTraditional", while plain "zh" has no second part, arrives as null and gives
    /// "Chinese".
    /// </summary>
    private static string NameOfChinese(string? scriptOrCountry) => scriptOrCountry switch
    {
        "Hans" or "CN" or "SG" => "ChineseSimplified",
        "Hant" or "TW" or "HK" or "MO" => "ChineseTraditional",
        _ => "Chinese",
    };
}
