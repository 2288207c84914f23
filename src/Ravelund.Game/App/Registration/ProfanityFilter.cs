using System.Text.RegularExpressions;

namespace Ravelund.Game.App;

/// <summary>Finds bad words in a name. Short ones count only as whole words, because innocent names contain them.</summary>
public static partial class ProfanityFilter
{
    /// <summary>The flagged words, as they are written in the text.</summary>
    public static List<string> Find(string text) => [.. BadWords().Matches(text).Select(match => match.Value)];

    public static string Mark(string text, string prefix, string suffix) =>
        BadWords().Replace(text, match => prefix + match.Value + suffix);

    [GeneratedRegex(
        @"fuck|bitch|asshole|arsehole|bullshit|bastard|whore|wanker|faggot|nigger|"
        + @"(?<!\p{L})(?:ass|arse|shit|cunt|cock|twat|slut|piss|prick|tits|nazi)s?(?!\p{L})",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex BadWords();
}
