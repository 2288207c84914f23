/*
 * Checks how command-line options become settings, within the test's own process. Parse runs the
 * real command with a callback that captures the options, and ReadSettings then merges them with
 * the settings file in the temporary folder and an environment lookup passed in as a function. Bad
 * values are refused when the options are read, not while they are parsed.
 */
using Ravelund.Game.App;

namespace Ravelund.Desktop.Tests;

public sealed class PlayOptionsTests : IDisposable
{
    static readonly ContentLibrary Content = new(Path.Combine(AppContext.BaseDirectory, "data"));

    readonly string folder = Directory.CreateTempSubdirectory("ravelund-options-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_command_line_holds_over_the_environment_and_that_over_the_settings_file()
    {
        // Three values are set in the file, two of them again in the environment and one of those
        // again on the line, so each source wins exactly once. The line writes "website", which
        // shows that case in a name is ignored.
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "Version": "2", "SecretKey": "file", "WebSite": "file" }""");
        Dictionary<string, string> environment = new() { ["RAVELUND_SECRETKEY"] = "environment", ["RAVELUND_WEBSITE"] = "environment" };

        var settings = Parse("--set", "website=line", "--server", "far.example:500").ReadSettings(Content, environment.GetValueOrDefault);

        Assert.Equal(("2", "environment", "line"), (settings.Version, settings.SecretKey, settings.WebSite));
        // Naming only a server moves the assets address to the same host, on port 7799.
        Assert.Equal((new ServerAddress("far.example", 500), "http://far.example:7799"), (settings.DevServer, settings.DevAssets));
    }

    [Theory]
    [InlineData("--set", "Colour=blue", "no setting named 'Colour'")]
    [InlineData("--set", "DevBuild=perhaps", "no value for DevBuild")]
    [InlineData("--set", "DevBuild", "NAME=VALUE")]
    [InlineData("--server", "nowhere:port", "--server")]
    [InlineData("--assets", "file:///etc", "http or https")]
    [InlineData("--profile", "../elsewhere", "no profile name")]
    public void A_bad_option_is_refused_in_one_line(string option, string value, string reason)
    {
        var options = Parse(option, value);
        // The tuple reads both members, since a bad profile name need not be refused by the same
        // one as a bad setting.
        var refusal = Assert.Throws<StartupException>(() => (options.ReadSettings(Content, _ => null), options.ProfileDirectory));
        Assert.Contains(reason, refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
    }

    [Theory]
    [InlineData("--stress")]
    [InlineData("--replay", "match.bin")]
    public void A_release_build_has_no_developer_options(params string[] option)
    {
        var options = Parse([.. option, "--set", "DevBuild=false"]);
        Assert.Contains("development build", Assert.Throws<StartupException>(() => options.ReadSettings(Content, _ => null)).Message);
    }

    /// <summary>
    /// The callback must have run by the time Invoke returns; arguments that the command itself
    /// rejects would leave null here.
    /// </summary>
    PlayOptions Parse(params string[] arguments)
    {
        PlayOptions? parsed = null;
        PlayOptions.Command(options => parsed = options).Parse(["--data-dir", folder, .. arguments]).Invoke();
        return parsed!;
    }
}
