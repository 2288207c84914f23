/*
 * Describes the command line and turns it into a PlayOptions, from which the settings for a run
 * are worked out. Command only declares options and maps the parsed values; the play callback
 * receives the finished record. ReadSettings then lays the sources over one another, and
 * PointAtServer has the last word on the server and asset addresses. Bad values surface as
 * StartupException, most of them when ProfileDirectory or ReadSettings is used rather than when
 * the record is made.
 */
using System.CommandLine;
using Ravelund.Game.App;
using Ravelund.Server;

namespace Ravelund.Desktop;

/// <summary>What <c>./play</c> was asked for.</summary>
public sealed record PlayOptions(string DataDirectory, string Profile)
{
    const string EnvironmentPrefix = "RAVELUND_";
    const string SettingsFile = "settings.json";

    public string? Server { get; init; }
    public string? Assets { get; init; }
    public string? Link { get; init; }
    public string? Replay { get; init; }
    public bool Stress { get; init; }
    /// <summary>
    /// The same defaults as the options below, so a record built in code gets the same ports as a
    /// bare command line.
    /// </summary>
    public int Port { get; init; } = ServerOptions.DefaultPort;
    public int AssetPort { get; init; } = ServerOptions.DefaultAssetPort;

    /// <summary>Settings from the command line, each NAME=VALUE.</summary>
    public IReadOnlyList<string> Overrides { get; init; } = [];

    /// <summary>
    /// Checked on each read, not on construction. The name becomes a folder: 'anna-2' gives
    /// profiles/anna-2 under the data folder, while an empty name, or one with a dot or a slash
    /// such as '../x', is refused and so cannot lead elsewhere.
    /// </summary>
    public string ProfileDirectory => Profile.Length > 0 && Profile.All(letter => char.IsLetterOrDigit(letter) || letter is '-' or '_')
        ? Path.Combine(DataDirectory, "profiles", Profile)
        : throw StartupException.Usage($"'{Profile}' is no profile name: use letters, digits, '-' and '_'.");

    public static Command Command(Action<PlayOptions> play)
    {
        var profile = new Option<string>("--profile") { Description = "Which player this window is", DefaultValueFactory = _ => "default" };
        // DoNotVerify returns the path even where the folder does not exist yet; without it the
        // result would be empty and the default a relative path.
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "Where profiles and the local server keep their files",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Ravelund"),
        }.NamingAFolder();
        var server = new Option<string>("--server") { Description = "Play on that server instead of hosting one", HelpName = "HOST:PORT" };
        var assets = new Option<string>("--assets")
        {
            Description = "The asset server, if not port 7799 of the same host",
            HelpName = "URL",
        };
        // The game connects to the ports that it names, so it cannot leave the choice of a free one to the system.
        var port = CommandLine.Port("--port", "The hosted server's game port", ServerOptions.DefaultPort, lowest: 1);
        var assetPort = CommandLine.Port("--asset-port", "Its asset port", ServerOptions.DefaultAssetPort, lowest: 1);
        var link = new Option<string>("--link")
        {
            Description = "Open an invite link, in the profile's window if it has one",
            HelpName = "URL",
        };
        var set = new Option<string[]>("--set") { Description = "Override a setting of data/settings/game.json", HelpName = "NAME=VALUE" };
        var replay = new Option<string>("--replay")
        {
            Description = "For developers: play a recorded match or turn back",
            HelpName = "FILE",
        };
        var stress = new Option<bool>("--stress") { Description = "For developers: open the stress test instead of the game" };

        var command = new RootCommand("Ravelund: football pool.")
        {
            profile, dataDirectory, server, assets, port, assetPort, link, set, replay, stress,
        };
        // Both required values have default factories, so GetRequiredValue finds one even when the
        // option is left out.
        command.SetAction(parsed => play(new(parsed.GetRequiredValue(dataDirectory), parsed.GetRequiredValue(profile))
        {
            Server = parsed.GetValue(server),
            Assets = parsed.GetValue(assets),
            Link = parsed.GetValue(link),
            Replay = parsed.GetValue(replay),
            Stress = parsed.GetValue(stress),
            Port = parsed.GetValue(port),
            AssetPort = parsed.GetValue(assetPort),
            Overrides = parsed.GetValue(set) ?? [],
        }));
        return command;
    }

    /// <summary>The shipped defaults, under the data folder's settings.json, under the environment, under the command line.</summary>
    public GameSettings ReadSettings(ContentLibrary content, Func<string, string?> environment)
    {
        try
        {
            var settings = GameSettings.Defaults(content);
            var file = Path.Combine(DataDirectory, SettingsFile);
            if (File.Exists(file))
                settings = settings.WithJson(File.ReadAllText(file), file);
            foreach (var name in GameSettings.Names)
            {
                // DevServer, for one, is looked up as RAVELUND_DEVSERVER.
                var variable = EnvironmentPrefix + name.ToUpperInvariant();
                // Only a variable that is not set gives null and is passed over; one that is set
                // but empty is still applied.
                if (environment(variable) is { } value)
                    settings = settings.With(name, value, variable);
            }
            // Overrides apply from left to right, so the later of two for the same name wins.
            // PointAtServer runs after them and replaces DevServer and DevAssets, whatever --set
            // or the file gave.
            settings = PointAtServer(Overrides.Aggregate(settings, Override));
            // Tested on the finished settings, so DevBuild may be switched on by any of the
            // layers, --set included.
            return settings.DevBuild || (Replay == null && !Stress)
                ? settings
                : throw StartupException.Usage("--replay and --stress need a development build: DevBuild is off.");
        }
        catch (FormatException exception)
        {
            // Override's own FormatException ends here too, because Aggregate runs inside the try.
            throw StartupException.Usage(exception.Message);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(exception.Message);
        }
    }

    /// <summary>
    /// Splits at the first '=' only: 'A=b=c' sets A to 'b=c', and 'A=' sets it to nothing. Without
    /// an '=' there is one part, and the pattern fails.
    /// </summary>
    static GameSettings Override(GameSettings settings, string assignment) => assignment.Split('=', 2) is [var name, var value]
        ? settings.With(name, value, "--set")
        : throw new FormatException($"--set: '{assignment}' should be NAME=VALUE.");

    // The window's own server listens on 4480 rather than the development port 448, a privileged port that most desktops open to
    // an administrator alone, and serves the assets on 7799 as the development server does.
    GameSettings PointAtServer(GameSettings settings)
    {
        // The last argument names the option that the value came from.
        settings = settings.With(nameof(settings.DevServer), Server ?? $"127.0.0.1:{Port}", Server == null ? "--port" : "--server");
        // Reads DevServer after the line above has set it, so the assets default to the game
        // server's host. With --server pool:4000 that is host pool with the port from
        // --asset-port, not 4000.
        return settings.With(nameof(settings.DevAssets), Assets ?? $"http://{settings.DevServer.UriHost}:{AssetPort}", "--assets");
    }
}
