using System.Text.RegularExpressions;

namespace Ravelund.Game.App;

/// <summary>What a player may be called.</summary>
public static partial class UserNames
{
    public const int MinLength = 4;
    public const int MaxLength = 16;

    /// <summary>What is left of a typed name without its leading spaces, its punctuation and its excess.</summary>
    public static string Clean(string typed)
    {
        var name = Forbidden().Replace(typed.TrimStart(' '), "");
        return name[..Math.Min(name.Length, MaxLength)];
    }

    public static string MarkBadWords(string name) => ProfanityFilter.Mark(name, "<b><color=red>", "</color></b>");

    /// <summary>Why a cleaned name is refused, as the player is told; null for a good one.</summary>
    public static string? Objection(string name) => name.Length switch
    {
        0 => LocalizationManager.Get("Please enter user name."),
        < MinLength => LocalizationManager.Get("User name should be longer than 3 characters."),
        _ when ProfanityFilter.Find(name).Count > 0 =>
            LocalizationManager.Get("User name contains forbidden words:\n") + MarkBadWords(name),
        _ => null,
    };

    [GeneratedRegex(@"[^\w\s#!.-]")]
    private static partial Regex Forbidden();
}
