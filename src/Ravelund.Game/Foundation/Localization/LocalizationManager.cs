/*
 * Translates texts through one in-memory table whose keys are the English texts themselves. Init
 * picks a language, reads its JSON file and fills the table; Get and Set then look texts up
 * through the shared instance. A lookup falls back to the key when there is no instance, when the
 * manager is disabled or when the key is missing, so calls made before Init are harmless.
 */
using System.Text.Json;

namespace Ravelund.Game.Foundation;

/// <summary>Translates texts, keyed by their English. Until <see cref="Init"/> loads a table, every text stays as it is.</summary>
public sealed partial class LocalizationManager
{
    readonly Dictionary<string, string> stringTable = [];
    bool isEnabled;

    public static LocalizationManager GetInstance() => Instances.GetOrCreate<LocalizationManager>();

    public static string Get(string text) =>
        Instances.Find<LocalizationManager>() is { isEnabled: true } manager ? manager.stringTable.GetValueOrDefault(text, text) : text;

    /// <summary>
    /// The label's present text serves as the key, so it must still hold the English when this is
    /// called.
    /// </summary>
    public static void Set(Label text) => text.Text = Get(text.Text);

    /// <summary>Loads <c>data/localization/LANGUAGE.json</c>, for the system's language unless one is named.</summary>
    public void Init(bool enabled, string? languageOverride = null)
    {
        // Emptied first, so a second Init doesn't mix two languages and a failed load leaves every
        // lookup returning its key.
        stringTable.Clear();
        isEnabled = enabled;
        if (!string.IsNullOrEmpty(languageOverride))
            Log.Info($"LocalizationManager languageOverride: {languageOverride}");

        // An override is used as the file name unchanged, while a system language is mapped first:
        // "fr" from the system reads French.json, but "fr" as an override reads fr.json.
        var language = string.IsNullOrEmpty(languageOverride) ? getLangFileName(UtilsEngine.GetLanguage()) : languageOverride;
        // A table that does not read is as good as none: the texts show as their keys, and the game goes on.
        if (ReadTable(language) is not { items: { } items })
        {
            Log.Warning($"Failed to load Localization/{language} file");
            return;
        }
        foreach (var item in items)
        {
            // A null value becomes an empty text, which Get returns as it is instead of falling
            // back to the key. Of duplicate keys the first one stays.
            var (key, value) = (item?.key ?? "", item?.value ?? "");
            if (!stringTable.TryAdd(key, value))
                Log.Warning($"LocalizationManager: duplicate item: {key}");
        }
    }

    static LocalizationData? ReadTable(string language)
    {
        try
        {
            // Null text is replaced by the JSON literal null, which deserializes to null, so it
            // takes the same path as malformed JSON.
            return JsonSerializer.Deserialize<LocalizationData>(ContentLibrary.Current.ReadText($"localization/{language}.json") ?? "null");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static string getLangFileName(string lang) => lang.ToLowerInvariant() switch
    {
        "zh" or "chinesesimplified" => "Chinese",
        "en" or "english" => "English",
        "fr" or "french" => "French",
        "de" or "german" => "German",
        "it" or "italian" => "Italian",
        "ja" or "japanese" => "Japanese",
        "ko" or "korean" => "Korean",
        "pt" or "portuguese" => "Portuguese",
        "ru" or "russian" => "Russian",
        "es" or "spanish" => "Spanish",
        "sv" or "swedish" => "Swedish",
        "th" or "thai" => "Thai",
        "tr" or "turkish" => "Turkish",
        "vi" or "vietnamese" => "Vietnamese",
        _ => lang,
    };

    sealed record LocalizationData(LocalizationItem?[]? items);

    sealed record LocalizationItem(string? key, string? value);
}
