using System.Globalization;

namespace Ravelund.Game.Social;

/// <summary>The named texts of a push message or a link. A missing or malformed one is a <see cref="FormatException"/>.</summary>
public sealed class MessageFields(Func<string, string?> find)
{
    public bool Has(string key) => find(key) != null;

    public string Optional(string key) => find(key) ?? "";

    public string Text(string key) => find(key) ?? throw new FormatException($"{key} is missing");

    public string Name(string key) => Text(key).Replace('+', ' ');

    public int Number(string key) => int.TryParse(Text(key), CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new FormatException($"{key} is not a number");
}
