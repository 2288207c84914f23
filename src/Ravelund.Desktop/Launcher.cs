/*
 * Starts one window of the game, from its options to the end of its loop. Play first does what can
 * fail without a window: it reads settings and replay, takes the profile's lock and delivers a
 * link. It then opens the log, a server of its own unless one was named, the window and the sound,
 * boots the game and hands over to GameLoop. The order of the using declarations matters, since
 * they are disposed in reverse: the game goes first and the profile's lock last.
 */
using System.Runtime.InteropServices;
using Ravelund.Engine.Hosting;
using Ravelund.Game.App;
using Ravelund.Game.DevTools;
using Ravelund.Game.Social;

namespace Ravelund.Desktop;

/// <summary>Puts a game, its window and its server together.</summary>
static class Launcher
{
    public static void Play(PlayOptions options)
    {
        var content = new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "data"));
        var settings = options.ReadSettings(content, Environment.GetEnvironmentVariable);
        var replay = options.Replay == null ? null : ReadReplay(options.Replay);
        var profileDirectory = options.ProfileDirectory;
        var setAside = SetAsideFoldersInPlace(profileDirectory);
        using var profile = ProfileLock.TryTake(profileDirectory);
        // The link is left in the profile's folder whether or not the lock was taken. If another
        // window holds the profile, this process has nothing more to do and returns without an
        // error; otherwise it goes on to open the window itself.
        if (options.Link != null)
            LeaveLink(options.Link, profileDirectory);
        if (profile == null && options.Link != null)
            return;
        if (profile == null)
            throw new StartupException(
                $"The profile '{options.Profile}' is open in another window. For a second player, use --profile NAME.");
        if (Display.Problem() is { } problem)
            throw new StartupException(problem);

        using var stop = new CancellationTokenSource();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        using var log = new FileLog(Path.Combine(profileDirectory, FileLog.FileName));
        // The log was not open when these lines were made. They are written by level, warnings
        // before errors, not in the order in which they arose.
        foreach (var level in (LogLevel[])[LogLevel.Warning, LogLevel.Error])
        {
            foreach (var line in setAside.At(level))
                log.Write(level, line);
        }
        if (replay != null && ReplayOpener.WhyNotOn(new StoredSettings(new DataFolder(profileDirectory, log))) is { } refusal)
            throw new StartupException(refusal);
        using var server = options.Server == null ? new ServerKeeper(options, settings, log) : null;
        // The house needs a server hosted by this process. Declared after it, the house is
        // disposed first, so its thread has stopped asking the server for players before the
        // server goes.
        using var house = server != null && settings.HousePlayer ? new HouseKeeper(server, options.DataDirectory, settings, log) : null;

        // The first pictures are slow to read, and so is a window to open: both happen at once.
        foreach (var picture in (string[])["ui/splash", "ui/logo"])
            _ = Task.Run(() => content.FindPicture(picture) is SvgSprite { IsDrawable: true });
        using var window = Window.Open("Ravelund");
        using var speakers = SoundDevice.Open(content, log);

        var environment = new GameEnvironment
        {
            DataDirectory = profileDirectory,
            Log = log,
            Shell = new DesktopShell(log),
            Content = content,
            GraphicsDeviceVendor = window.GraphicsVendor,
            GraphicsDeviceName = window.GraphicsDevice,
        };
        // Without a sound device, speakers is null and the environment keeps its own Audio.
        using var game = new GameContext(environment with { Audio = speakers ?? environment.Audio }).MakeCurrent();
        speakers?.IsPaused = () => game.IsPaused;
        game.CanvasSize = window.Fit.CanvasSize;
        if (options.Stress)
        {
            // The stress test waits for the server before it boots; the ordinary start boots
            // first, so that a splash can be drawn, and waits further down.
            server?.WaitUntilReachable();
            Boot.StartStressTest(settings);
        }
        else
        {
            Boot.Start(settings);
        }
        if (replay != null)
            game.Root.Add(new ReplayOpener(replay));

        // The splash screen stays up until there is a server to download from.
        game.Step();
        window.Draw(game, window.Fit.Pixels);
        window.Present();
        Log.Info($"The window is open, for the profile '{options.Profile}'.");
        window.SetIcon(content.FindPicture("icons/ball"));
        server?.WaitUntilReachable();
        GameLoop.Run(window, game, stop.Token);

        void Quit(PosixSignalContext signal)
        {
            // Holds back the signal's default action, which would end the process at once. The
            // loop is stopped through the token instead, and the using declarations get to run.
            signal.Cancel = true;
            stop.Cancel();
        }
    }

    // The lock and the log are opened before there is a log to tell of them, and a folder in the place of either would keep the
    // window from opening at all, start after start: it is renamed as any damaged file is, and the log says so once it is open.
    static MemoryLog SetAsideFoldersInPlace(string profileDirectory)
    {
        var said = new MemoryLog();
        var files = new DataFolder(profileDirectory, said);
        foreach (var name in (string[])[ProfileLock.FileName, FileLog.FileName, FileLog.PreviousFileName])
        {
            // Only a folder is moved; an ordinary file of that name is left for the lock or the
            // log to use.
            if (Directory.Exists(Path.Combine(profileDirectory, name)))
                files.SetAside(name, "A folder stands in its place.");
        }
        return said;
    }

    static byte[] ReadReplay(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // ArgumentException covers a path that is malformed, such as an empty one.
            throw StartupException.Usage($"--replay: {exception.Message}");
        }
    }

    static void LeaveLink(string link, string profileDirectory)
    {
        // Uri lowers the case of the scheme, so HTTPS passes too, while ftp or a bare host name is
        // turned down.
        if (!Uri.TryCreate(link.Trim(), UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw StartupException.Usage("--link: that is no link. Paste the whole of it, in quotes.");
        var log = new MemoryLog();
        // The last line that Deliver logged becomes the message, so a refusal must log at least
        // one line.
        if (!LocalLinkService.Deliver(new DataFolder(profileDirectory, log), link))
            throw new StartupException(log.Lines.Last());
    }
}
