/*
 * Declares the command-line options, checks what was typed, then either writes seed files or runs
 * the server until it is interrupted. Parsing comes first, and a bad command line ends the process
 * before Run is reached. Run combines the parsed values with the access key from the environment
 * into ServerOptions and picks the mode by whether --write-seeds was given. Serve owns the server
 * from start to disposal, and the exit code tells the caller how it went.
 */
using System.CommandLine;
using System.Net;
using Ravelund.Server;

const string AccessKeyVariable = "RAVELUND_ACCESS_KEY";

var dataDirectory = new Option<string>("--data-dir")
{
    Description = "The folder that holds the accounts.",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Ravelund", "server"),
}.NamingAFolder();
var contentDirectory = new Option<string>("--content-dir")
{
    Description = "The game's data folder, if not the one beside the program.",
};
contentDirectory.Validators.Add(result =>
{
    // When the option is absent the value is null and the check is skipped, so only a folder that
    // was typed has to exist.
    if (result.GetValueOrDefault<string>() is { } folder && !Directory.Exists(folder))
        result.AddError($"--content-dir: there is no folder {folder}.");
});
var bind = new Option<IPAddress>("--bind")
{
    Description = "The address to listen on; 0.0.0.0 lets other machines in.",
    DefaultValueFactory = _ => IPAddress.Loopback,
    CustomParser = result =>
    {
        if (!IPAddress.TryParse(result.Tokens[0].Value, out var address))
            result.AddError($"'{result.Tokens[0].Value}' is not an IP address.");
        // After a failed parse this is null, but the error recorded above stops the program before
        // Run can read it.
        return address;
    },
};
var port = CommandLine.Port("--port", "The game port; 0 takes any free one.", ServerOptions.DefaultPort);
var assetPort = CommandLine.Port("--asset-port", "The HTTP port; 0 takes any free one.", ServerOptions.DefaultAssetPort);
var writeSeeds = new Option<string>("--write-seeds")
{
    Description = "Instead of serving, write the catalogue replies into this folder (data/seed).",
};

var command = new RootCommand($"Runs Ravelund's game and asset server. Set {AccessKeyVariable} to ask new players for a key.")
{
    dataDirectory, contentDirectory, bind, port, assetPort, writeSeeds,
};
command.SetAction(Run);

var parsed = command.Parse(args);
// Only the first error is printed, even when several were found.
if (parsed.Errors is [var error, ..])
{
    Console.Error.WriteLine(CommandLine.Refusal(error.Message));
    return CommandLine.UsageError;
}
return await parsed.InvokeAsync();

async Task<int> Run(ParseResult given, CancellationToken interrupted)
{
    var options = new ServerOptions
    {
        DataDirectory = given.GetRequiredValue(dataDirectory),
        Bind = given.GetRequiredValue(bind),
        Port = given.GetValue(port),
        AssetPort = given.GetValue(assetPort),
        AccessKey = Environment.GetEnvironmentVariable(AccessKeyVariable) ?? "",
        Log = Console.WriteLine,
        Warn = line => Console.WriteLine($"Warning: {line}"),
    };
    // The default folder lives in the record itself, so the options must exist before it can serve
    // as the fallback for a missing --content-dir.
    options = options with { ContentDirectory = given.GetValue(contentDirectory) ?? options.ContentDirectory };
    try
    {
        if (given.GetValue(writeSeeds) is { } seedDirectory)
            LocalServer.WriteSeeds(options.ContentDirectory, seedDirectory);
        else
            await Serve(options, interrupted);
        return 0;
    }
    catch (Exception failure) when (failure is ServerStartException or IOException or UnauthorizedAccessException)
    {
        // These failures are expected ones, such as a taken port or an unreadable folder, so the
        // message is shown without a stack trace. Other exception types pass through.
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
}

static async Task Serve(ServerOptions options, CancellationToken interrupted)
{
    await using (var server = await LocalServer.Start(options))
    {
        // The ports are read from the running server, since an option of 0 only becomes a real
        // number once it listens.
        Console.WriteLine($"Game server:  {new IPEndPoint(options.Bind, server.Port)}");
        Console.WriteLine($"Asset server: http://{new IPEndPoint(options.Bind, server.AssetPort)}");
        Console.WriteLine($"Accounts:     {Path.GetFullPath(options.DataDirectory)}");
        Console.WriteLine("Press Ctrl-C to stop.");
        // Ctrl-C cancels the delay. Suppressing the exception lets control leave the block
        // normally, so the server is disposed before "Stopped." appears.
        await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }
    Console.WriteLine("Stopped.");
}
