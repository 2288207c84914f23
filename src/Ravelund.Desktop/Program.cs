using System.CommandLine;
using System.Runtime.InteropServices;
using Ravelund.Desktop;
using Ravelund.Game.App;

var profile = new Option<string>("--profile") { Description = "Which player this window is", DefaultValueFactory = _ => "default" };
var dataDirectory = new Option<string>("--data-dir")
{
    Description = "Where profiles and the local server keep their files",
    DefaultValueFactory = _ => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Ravelund"),
};
var command = new RootCommand("Ravelund: football pool.") { profile, dataDirectory };
command.SetAction(options => Play(Path.Combine(options.GetRequiredValue(dataDirectory), "profiles", options.GetRequiredValue(profile))));

try
{
    var parsed = command.Parse(args);
    if (parsed.Errors is [var error, ..])
        throw new StartupException(error.Message);
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (StartupException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}

static void Play(string profileDirectory)
{
    using var stop = new CancellationTokenSource();
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
    using var log = new FileLog(Path.Combine(profileDirectory, "game.log"));
    var environment = new GameEnvironment { DataDirectory = profileDirectory, Log = log, Shell = new DesktopShell(log) };
    using var window = Window.Open("Ravelund", environment.Content.FindPicture("icons/ball"));
    using var speakers = SoundDevice.Open(environment.Content, log);
    using var game = new GameContext(environment with { Audio = speakers ?? environment.Audio }).MakeCurrent();
    speakers?.IsPaused = () => game.IsPaused;
    game.CanvasSize = window.Fit.CanvasSize;
    Boot.Start();
    GameLoop.Run(window, game, stop.Token);

    void Quit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        stop.Cancel();
    }
}
