using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Ravelund.Game.App;

/// <summary>Build flags, addresses and keys. The defaults are in <c>data/settings/game.json</c>, under the same names.</summary>
public sealed record GameSettings
{
    const string DefaultsFile = "settings/game.json";

    public static GameSettings Current => Instances.Get<GameSettings>();

    public bool DevBuild { get; init; }
    public bool DevRooms { get; init; }
    public bool QABuild { get; init; }
    public bool MarketingBuild { get; init; }
    public GameManager.GameServerType GameServerType { get; init; }
    public bool DisplayFpsCounters { get; init; }
    public bool Verbose { get; init; }
    public bool VerboseSocket { get; init; }

    /// <summary>For the host of the local server: whether a computer opponent joins those who find nobody to play.</summary>
    public bool HousePlayer { get; init; }

    /// <summary>One decimal number.</summary>
    public string Version { get; init; } = "";

    /// <summary>Sent to the main server with the lookup.</summary>
    public string SecretKey { get; init; } = "";

    // Each environment's port and asset address are settings along with its host: the defaults are 448 for the development server
    // and 443 for the others, and a desktop may point an environment at a server that cannot take a privileged port.
    public ServerAddress DevServer { get; init; }
    public string DevAssets { get; init; } = "";
    public ServerAddress QAServer { get; init; }
    public string QAAssets { get; init; } = "";
    public ServerAddress StagingServer { get; init; }
    public string StagingAssets { get; init; } = "";
    public ServerAddress ProductionServer { get; init; }
    public string ProductionAssets { get; init; } = "";

    /// <summary>Where the stress test's clients connect, and with which key; when empty, as the game does in development.</summary>
    public ServerAddress? StressServer { get; init; }

    /// <inheritdoc cref="StressServer"/>
    public string StressKey { get; init; } = "";

    public string WebSite { get; init; } = "";
    public string StorePage { get; init; } = "";
    public string PackageId { get; init; } = "";
    public string TestPackageId { get; init; } = "";
    public string AttributionKey { get; init; } = "";
    public string VideoKey { get; init; } = "";
    public string SupportAddress { get; init; } = "";
    public string LinkDomain { get; init; } = "";

    /// <summary>A web address, or a path on the asset server; empty for no push messages.</summary>
    public string PushAddress { get; init; } = "";

    /// <summary>The social network's, in the same form.</summary>
    public string GraphAddress { get; init; } = "";

    public static IEnumerable<string> Names => Settable.Select(property => property.Name);

    static IEnumerable<PropertyInfo> Settable => typeof(GameSettings).GetProperties(BindingFlags.Instance | BindingFlags.Public);

    public static GameSettings Defaults(ContentLibrary content) =>
        new GameSettings().WithJson(content.ReadText(DefaultsFile) ?? "", DefaultsFile);

    /// <summary>A copy with the values of a JSON object laid over it.</summary>
    /// <exception cref="FormatException">Its message names the source and the fault, in one line.</exception>
    public GameSettings WithJson(string json, string source)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return document.RootElement.EnumerateObject().Aggregate(
                this, (settings, entry) => settings.With(entry.Name, entry.Value.ToString(), source));
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            throw new FormatException($"{source} is not a JSON object: {exception.Message}");
        }
    }

    /// <summary>A copy with one value changed. Names ignore case.</summary>
    /// <exception cref="FormatException">Its message names the source and the fault, in one line.</exception>
    public GameSettings With(string name, string value, string source)
    {
        var property = Settable.FirstOrDefault(candidate => candidate.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            ?? throw new FormatException($"{source}: there is no setting named '{name}'.");
        try
        {
            var copy = this with { };
            property.SetValue(copy, Read(property, value));
            return copy;
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or OverflowException)
        {
            throw new FormatException($"{source}: '{value}' is no value for {property.Name}: {exception.Message}");
        }
    }

    static object? Read(PropertyInfo property, string value) => property switch
    {
        { PropertyType.IsEnum: true } => Choice(property.PropertyType, value),
        _ when property.PropertyType == typeof(bool) => bool.TryParse(value.Trim(), out var flag)
            ? flag
            : throw new FormatException("it should be true or false."),
        _ when property.PropertyType == typeof(ServerAddress) => ServerAddress.Parse(value),
        _ when property.PropertyType == typeof(ServerAddress?) => value.Length == 0 ? null : ServerAddress.Parse(value),
        _ when property.Name.EndsWith("Assets", StringComparison.Ordinal) => WebAddress(value),
        _ => Convert.ChangeType(value, property.PropertyType, CultureInfo.InvariantCulture),
    };

    // By name only: a number, or names joined by commas, would give a choice that the game does not have.
    static object Choice(Type choices, string value) =>
        Enum.GetNames(choices).FirstOrDefault(name => name.Equals(value.Trim(), StringComparison.OrdinalIgnoreCase)) is { } name
            ? Enum.Parse(choices, name)
            : throw new FormatException($"it should be one of {string.Join(", ", Enum.GetNames(choices))}.");

    // Port 0 is no port that a server can be reached on, as in a server's address.
    static string WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && uri.Port > 0
            ? text.TrimEnd('/')
            : throw new FormatException("it should be an http or https address, with a port from 1 to 65535 if it names one.");
}
