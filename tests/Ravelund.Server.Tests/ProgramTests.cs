using System.Diagnostics;
using System.Net;
using Ravelund.Server.Tests.Support;

namespace Ravelund.Server.Tests;

public sealed class ProgramTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("ravelund-serve-");
    readonly List<Process> processes = [];

    public void Dispose()
    {
        foreach (var process in processes)
        {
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
        using var ann = new Player("Ann", () => address);
        using var bob = new Player("Bob", () => address);
        foreach (var player in (Player[])[ann, bob])
        {
            await player.Connect();
            await player.CreateAccount();
        }
        await ann.Beat(bob, xp: 70);
        await bob.Meet(ann);
        await bob.PlayTurn(ann, SWITCH_TURN, ann);
        var locker = (await ann.ClaimLocker()).rewardLockers[0].locker!;

        process.Kill();
        await process.WaitForExitAsync();
        (_, address) = await Serve();
        await ann.Connect();
        await bob.Connect();

        Assert.True(await ann.LogIn() is { softCurrency: 600, trophies: 3, xp: 70, totalWins: 1, totalLoses: 0 });
        Assert.True(await bob.LogIn() is { softCurrency: 400, totalLoses: 1 });
        Assert.Equal(locker.lockerId, Assert.Single((await ann.Data()).userLockers!.lockers).lockerId);
    }

    [Theory]
    [InlineData("--port", "70000")]
    [InlineData("--port", "-1")]
    [InlineData("--asset-port", "x")]
    [InlineData("--bind", "everywhere")]
    [InlineData("--content-dir", "nowhere")]
    [InlineData("--colour", "blue")]
    public async Task A_bad_option_gets_one_line_and_the_usage_exit_code(string option, string value)
    {
        var process = Launch(option, value);

        var complaint = await process.StandardError.ReadToEndAsync().WaitAsync(Player.Patience);
        await process.WaitForExitAsync();

        Assert.Single(complaint.TrimEnd().Split('\n'), line => line != "");
        Assert.DoesNotContain("System.", complaint, StringComparison.Ordinal);
        Assert.EndsWith("Try --help.", complaint.TrimEnd(), StringComparison.Ordinal);
        Assert.Equal(CommandLine.UsageError, process.ExitCode);
    }

    async Task<(Process, IPEndPoint)> Serve()
    {
        var process = Launch("--port", "0", "--asset-port", "0");
        var line = await process.StandardOutput.ReadLineAsync().WaitAsync(Player.Patience);
        return (process, IPEndPoint.Parse(line!.Split(' ')[^1]));
    }

    Process Launch(params string[] options)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(LocalServer).Assembly.Location, "--data-dir", folder.FullName, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        processes.Add(Process.Start(start)!);
        return processes[^1];
    }
}
