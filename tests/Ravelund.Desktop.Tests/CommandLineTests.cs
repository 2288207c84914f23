/*
 * Runs the built program as a child process with one bad option per case and checks how it
 * refuses. The complaint is read from standard error, then the exit status is compared with the
 * one the server project defines. xUnit makes a new instance for each case, so each has its own
 * temporary folder, deleted afterwards.
 */
using System.Diagnostics;
using Ravelund.Server;

namespace Ravelund.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("ravelund-command-line-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("--port", "-1", "--port takes a number from 1 to 65535.")]
    [InlineData("--port", "0", "--port takes a number from 1 to 65535.")]
    [InlineData("--asset-port", "70000", "--asset-port takes a number from 1 to 65535.")]
    [InlineData("--asset-port", "0", "--asset-port takes a number from 1 to 65535.")]
    [InlineData("--set", "HousePlayer=maybe", "'maybe' is no value for HousePlayer: it should be true or false. Try")]
    [InlineData("--set", "GameServerType=7", "it should be one of Staging, Production, QA. Try")]
    [InlineData("--server", "nowhere:0", "it should be HOST:PORT, with a port from 1 to 65535. Try")]
    [InlineData("--assets", "ftp://nowhere", "it should be an http or https address, with a port from 1 to 65535 if it names one.")]
    [InlineData("--assets", "http://127.0.0.1:0", "'http://127.0.0.1:0' is no value for DevAssets")]
    [InlineData("--profile", "../elsewhere", "no profile name")]
    [InlineData("--set", "Colour=blue", "no setting named 'Colour'")]
    [InlineData("--server", "nowhere:port", "--server")]
    [InlineData("--link", "nothing", "--link")]
    [InlineData("--replay", "no-such-match.bin", "--replay")]
    [InlineData("--colour", "blue", "'--colour'")]
    [InlineData("--data-dir", "", "--data-dir needs the path of a folder.")]
    public void A_bad_option_gets_one_line_in_words_and_the_same_status_as_the_server_gives(string option, string value, string reason)
    {
        // The case that tests --data-dir itself must be the only one to pass it; the others get
        // the temporary folder, so they stay out of the user's own data.
        string[] folderOption = option == "--data-dir" ? [] : ["--data-dir", folder];
        var start = new ProcessStartInfo("dotnet", [typeof(PlayOptions).Assembly.Location, .. folderOption, option, value])
        {
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        using var game = Process.Start(start)!;
        // Reading to the end comes before waiting, because a child that fills an unread pipe would
        // block and never exit. The minute therefore counts only from when standard error closes.
        var complaint = game.StandardError.ReadToEnd().TrimEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)));

        // TrimEnd has taken off the final line break, so one found here means a second line.
        Assert.DoesNotContain('\n', complaint);
        Assert.Contains(reason, complaint, StringComparison.Ordinal);
        // An exception printed raw would carry a type name such as System.FormatException.
        Assert.DoesNotContain("System.", complaint, StringComparison.Ordinal);
        Assert.EndsWith("Try --help.", complaint, StringComparison.Ordinal);
        Assert.Equal(CommandLine.UsageError, game.ExitCode);
    }
}
