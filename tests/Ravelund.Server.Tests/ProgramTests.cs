/*
 * Runs the server as a separate dotnet process, to test what shows only from outside: accounts
 * that outlive a kill, a damaged database set aside at start, and the exit code for a bad option.
 * Launch starts a process on the test's temporary folder, and Serve builds on it by reading the
 * output until the game address appears. Processes started one after another in a test share that
 * folder, which is how the second finds what the first stored. Dispose ends them before it deletes
 * the folder.
 */
using System.Diagnostics;
using System.Net;
using Ravelund.Server.Tests.Support;

namespace Ravelund.Server.Tests;

/// <summary>
/// xUnit makes a new instance for each test case, so each case, inline data included, has its own
/// folder and process list.
/// </summary>
public sealed class ProgramTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ravelund-serve-");
    readonly List<Process> processes = [];

    public void Dispose()
    {
        foreach (var process in processes)
        {
            // A test may have ended the process already; Kill then does nothing. Waiting for the
            // exit comes before the folder is deleted, since a live server could still be writing
            // there.
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task After_a_kill_all_that_was_answered_is_there_and_the_running_match_has_cost_nobody()
    {
        var (process, address) = await Serve();
        // The lambda captures the variable, not its value, so once address is reassigned below,
        // Connect reaches the second server on its new port.
        using var ann = new Player("Ann", () => address);
        using var bob = new Player("Bob", () => address);
        foreach (var player in (Player[])[ann, bob])
        {
            await player.Connect();
            await player.CreateAccount();
        }
        await ann.Beat(bob, xp: 70);
        await bob.Meet(ann);
        // Leaves the second match unfinished, so the kill hits while it is running.
        await bob.PlayTurn(ann, SWITCH_TURN, ann);
        var locker = (await ann.ClaimLocker()).rewardLockers[0].locker!;

        process.Kill();
        await process.WaitForExitAsync();
        (_, address) = await Serve();
        await ann.Connect();
        await bob.Connect();

        // Both began with 500 coins. The finished match moved 100 from Bob to Ann, and the
        // interrupted one shows up neither in the coins nor in the losses.
        Assert.True(await ann.LogIn() is { softCurrency: 600, trophies: 3, xp: 70, totalWins: 1, totalLoses: 0 });
        Assert.True(await bob.LogIn() is { softCurrency: 400, totalLoses: 1 });
        Assert.Equal(locker.lockerId, Assert.Single((await ann.Data()).userLockers!.lockers).lockerId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_emptied_database_is_set_aside_with_its_log_and_a_warning_whether_the_server_was_killed_or_stopped(bool isKilled)
    {
        var (process, address) = await Serve();
        using (var ann = new Player("Ann", () => address))
        {
            await ann.Connect();
            await ann.CreateAccount();
        }
        if (isKilled)
            process.Kill();
        else
            Process.Start("kill", ["-TERM", $"{process.Id}"]).WaitForExit();
        await process.WaitForExitAsync();
        var database = Path.Combine(folder.FullName, "accounts.db");
        // Must be read before the next start, which moves the log. After a stop there is nothing
        // to compare, so log stays null here and in the check further down.
        var log = isKilled ? File.ReadAllBytes($"{database}-wal") : null;
        Assert.Equal(isKilled, log is { Length: > 0 });
        File.WriteAllBytes(database, []);

        List<string> said = [];
        (_, address) = await Serve(said);
        Assert.Equal(["Warning: Set accounts.db aside as accounts.db.corrupt1: It has 0 bytes, too few for a database."], said);
        Assert.Equal(log, isKilled ? File.ReadAllBytes($"{database}.corrupt1-wal") : null);
        using var bob = new Player("Bob", () => address);
        await bob.Connect();
        Assert.NotNull((await bob.CreateAccount()).loginResponse);
    }

    [Theory]
    [InlineData("--port", "70000")]
    [InlineData("--port", "-1")]
    [InlineData("--asset-port", "x")]
    [InlineData("--bind", "everywhere")]
    [InlineData("--content-dir", "nowhere")]
    [InlineData("--colour", "blue")]
    [InlineData("--data-dir", " ")]
    public async Task A_bad_option_gets_one_line_and_the_usage_exit_code(string option, string value)
    {
        var process = Launch(option, value);

        // Reading to the end completes only when the process closes its error stream, so a server
        // that accepted the option and kept running would fail here by timeout.
        var complaint = await process.StandardError.ReadToEndAsync().WaitAsync(Player.Patience);
        await process.WaitForExitAsync();

        Assert.Single(complaint.TrimEnd().Split('\n'), line => line != "");
        Assert.DoesNotContain("System.", complaint, StringComparison.Ordinal);
        Assert.EndsWith("Try --help.", complaint.TrimEnd(), StringComparison.Ordinal);
        Assert.Equal(CommandLine.UsageError, process.ExitCode);
    }

    /// <param name="said">Takes what the server says before it gives its address.</param>
    async Task<(Process, IPEndPoint)> Serve(List<string>? said = null)
    {
        // Port 0 lets the system pick free ports, so the real address has to be read from the
        // output.
        var process = Launch("--port", "0", "--asset-port", "0");
        while (true)
        {
            var line = await process.StandardOutput.ReadLineAsync().WaitAsync(Player.Patience);
            if (line!.StartsWith("Game server:", StringComparison.Ordinal))
                return (process, IPEndPoint.Parse(line.Split(' ')[^1]));
            said?.Add(line);
        }
    }

    Process Launch(params string[] options)
    {
        // A case that tests --data-dir itself must not get a second one.
        string[] folderOption = options.Contains("--data-dir") ? [] : ["--data-dir", folder.FullName];
        var start = new ProcessStartInfo("dotnet", [typeof(LocalServer).Assembly.Location, .. folderOption, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        processes.Add(Process.Start(start)!);
        return processes[^1];
    }
}
