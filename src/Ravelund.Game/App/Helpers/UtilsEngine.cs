/*
 * Turns seconds and identifiers into display text, keeps dates among the stored settings, opens
 * message popups, names the system's language and quits the game. FormatSecondsTime and
 * FormatSecondsShortest rework what FormatSecondsShort returns, so they depend on its
 * comma-separated format. The ready-made dialogs likewise go through ShowMessageDialog.
 */
using System.Globalization;

namespace Ravelund.Game.App;

/// <summary>Helpers that lean on the engine or on the game's own popups.</summary>
public static partial class UtilsEngine
{
    const int Minute = 60;
    const int Hour = 3600;
    const int Day = 86_400;

    /// <summary>
    /// Matched as the start of a culture's English name, which may carry a region: "English (United
    /// States)" gives "English".
    /// </summary>
    static readonly string[] Languages =
    [
        "Afrikaans", "Arabic", "Basque", "Belarusian", "Bulgarian", "Catalan", "Chinese", "Czech", "Danish", "Dutch", "English", "Estonian",
        "Faroese", "Finnish", "French", "German", "Greek", "Hebrew", "Hungarian", "Icelandic", "Indonesian", "Italian", "Japanese",
        "Korean", "Latvian", "Lithuanian", "Norwegian", "Polish", "Portuguese", "Romanian", "Russian", "Slovak", "Slovenian", "Spanish",
        "Swedish", "Thai", "Turkish", "Ukrainian", "Vietnamese",
    ];

    /// <summary>
    /// ToBinary packs the date's kind with its ticks, so a UTC time comes back as UTC.
    /// </summary>
    public static void SetDateTimeToPrefs(string key, DateTime dt) =>
        Prefs.SetString(key, dt.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A null answer covers both a date that was never stored and one whose text is damaged; only
    /// the second is logged.
    /// </summary>
    public static DateTime? GetDateTimeFromPrefs(string key)
    {
        try
        {
            return Prefs.GetString(key) is { Length: > 0 } text
                ? DateTime.FromBinary(long.Parse(text, CultureInfo.InvariantCulture))
                : null;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            Log.Warning($"Failed to retrieve {key}: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// The first matching arm wins, and what is left over is cut, not rounded: 60 gives "60s", 61
    /// "1m, 1s", 3600 "1h, 0m" and 90,000 "1d, 1h".
    /// </summary>
    public static string FormatSecondsShort(int s) => s switch
    {
        <= Minute => $"{s}s",
        < Hour => $"{s / Minute}m, {s % Minute}s",
        < Day => $"{s / Hour}h, {s / Minute % 60}m",
        _ => $"{s / Day}d, {s / Hour % 24}h",
    };

    /// <summary>
    /// Up to a minute the short form has one part, so a zero minute goes in front: 45 gives "0m,
    /// 45s".
    /// </summary>
    public static string FormatSecondsTime(int s) => s <= Minute ? $"0m, {s}s" : FormatSecondsShort(s);

    /// <summary>
    /// Keeps what stands before the comma: 3725 is "1h, 2m" and becomes "1h".
    /// </summary>
    public static string FormatSecondsShortest(int s) => FormatSecondsShort(s).Split(',')[0];

    /// <summary>
    /// Zero and negative values also read "1 Second". Hours are not turned into days: 75 gives
    /// "01:15", but 90,000 gives "25:00:00".
    /// </summary>
    public static string FormatSeconds(int s) => s switch
    {
        <= 1 => "1 Second",
        <= Minute => $"{s} Seconds",
        < Hour => $"{s / Minute:00}:{s % Minute:00}",
        _ => $"{s / Hour:00}:{s / Minute % 60:00}:{s % Minute:00}",
    };

    /// <summary>"TOP_SPIN" becomes "Top Spin".</summary>
    public static string FormatString(string str) =>
        CultureInfo.InvariantCulture.TextInfo.ToTitleCase(str.Replace('_', ' ').ToLowerInvariant());

    public static void ShowMessageDialog(
        string str, bool noTitle = false, Action<bool>? onCloseCallback = null, bool ignoreLocalization = false,
        string okButtonText = "OK") =>
        UIManager.CreateDialog<MessagePopupDialog>().Init("", str, okButtonText, "", onCloseCallback, noTitle, ignoreLocalization);

    public static void ShowMessageDialog2(
        string str, Action<bool>? onCloseCallback = null, bool ignoreLocalization = false, string okButtonText = "OK") =>
        UIManager.CreateDialog<MessagePopupDialog2>().Init(str, okButtonText, "", onCloseCallback, ignoreLocalization);

    public static void ShowSomethingWentWrongDialog() => ShowMessageDialog("Something went wrong");

    public static void ShowLowGemsDialog(Action<bool>? onCloseCallback = null) => ShowMessageDialog(
        "You're a little low\non gems.\n\nDon't worry though,\nwe can hook you up!", noTitle: true, onCloseCallback,
        okButtonText: "Get Gems");

    public static void ShowLowCoinsDialog(Action<bool>? onCloseCallback = null) => ShowMessageDialog(
        "You're a little low\non coins.\n\nDon't worry though,\nwe can hook you up!", noTitle: true, onCloseCallback,
        okButtonText: "Get Coins");

    /// <summary>The system's language by its English name, as the server and the string tables spell it.</summary>
    public static string GetLanguage()
    {
        var culture = CultureInfo.CurrentUICulture;
        // Chinese is told apart by script: zh-CN has the parent zh-Hans, while zh-Hans itself has
        // only zh above it, so its own name is taken.
        return (culture.TwoLetterISOLanguageName, Script: culture.Name is "zh-Hans" or "zh-Hant" ? culture.Name : culture.Parent.Name) switch
        {
            ("sr" or "hr" or "bs", _) => "SerboCroatian",
            ("zh", "zh-Hans") => "ChineseSimplified",
            ("zh", "zh-Hant") => "ChineseTraditional",
            _ => Languages.FirstOrDefault(language => culture.EnglishName.StartsWith(language, StringComparison.Ordinal)) ?? "Unknown",
        };
    }

    public static void CloseApplication()
    {
        // Raised before the quit, so that code running during shutdown already sees it.
        GameManager.GetInstance().isGameClosed = true;

        // A window has no task to move to the back, and a minimised one would linger on a lost link: a desktop game leaves by quitting.
        Shell.Quit();
    }
}
