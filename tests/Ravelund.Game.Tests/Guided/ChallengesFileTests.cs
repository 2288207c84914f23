/*
 * Checks where the list of challenges comes from: the server's Challenges.xml, the copy kept in
 * the player's data folder, or the built-in list. Serve replaces the file by restarting the
 * server, so it is called before the player whose download matters is launched. Names then reads
 * what the ChallengesManager has listed.
 */
using Ravelund.Game.Tests.Home;

namespace Ravelund.Game.Tests.Guided;

public sealed class ChallengesFileTests : IDisposable
{
    const int BuiltIn = 13;
    /// <summary>
    /// Four entries of which two are listed, One and Two: the later ones that repeat id 1 are
    /// dropped.
    /// </summary>
    const string TwoChallenges = """
        <Challenges onlineUnlockChallengesCount="1">
          <Challenge id="1" name="One"/><Challenge id="1" name="Twin"/><Challenge id="1"/><Challenge id="2" name="Two"/>
        </Challenges>
        """;

    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_changed_file_changes_the_list_and_survives_a_restart_with_the_server_down()
    {
        Serve(TwoChallenges);
        var ann = world.AddPlayer("Anna");
        Assert.Equal(["One", "Two"], Names(ann));

        ann.Dispose();
        world.StopServer();
        ann = world.Launch("Anna");
        // The manager may not exist yet. A null does not equal false, so the wait goes on until it
        // is there and has finished.
        ann.RunUntil(() => ann.Find<ChallengesManager>()?.IsDownloadInProgress() == false);
        Assert.Equal(["One", "Two"], Names(ann));
        Assert.Equal(1, ann.Get<ChallengesManager>().GetOnlineUnlockChallengesCount());
    }

    [Theory]
    [InlineData("<Challenges><Challenge", 2)]
    [InlineData("<html><body>Sign in to use this network</body></html>", 2)]
    [InlineData("", BuiltIn)]
    public void A_bad_download_leaves_the_last_good_list_and_an_empty_one_means_the_built_in_list(string served, int listed)
    {
        Serve(TwoChallenges);
        var ann = world.AddPlayer("Anna");
        ann.Dispose();
        Serve(served);

        ann = world.Launch("Anna").WaitUntilHome();
        Assert.False(ann.Get<ChallengesManager>().IsDownloadInProgress());
        Assert.Equal(listed, Names(ann).Count);
        // The restart shows that the list also holds on the next launch, so bad text has not
        // replaced the kept copy.
        Assert.Equal(listed, Names(world.Restart(ann)).Count);
    }

    [Theory]
    [InlineData("""<Balls><Ball id="10" pos="0,0,0"/></Balls>""")]
    [InlineData("""<Balls><Ball id="1" pos="0,0"/></Balls>""")]
    [InlineData("""<Items><Item id="1" prefabName="../../UI/HomeDialog"/></Items>""")]
    [InlineData("""<Goals><Goal id="1" name="" goalType="Mandatory" actionType="17"/></Goals>""")]
    [InlineData("""<Goals><Goal id="1" name="" actionType="Hit"/></Goals>""")]
    [InlineData("""<Goals><Goal id="1" name="" goalType="Mandatory" actionType="Hit" resetCueBallOnSuccess="x"/></Goals>""")]
    public void A_faulty_challenge_starts_nothing_and_leaves_the_player_at_home(string contents)
    {
        Serve($"""<Challenges><Challenge id="1" name="Faulty" shotsCount="1" syncedGoals="0">{contents}</Challenge></Challenges>""");
        var ann = world.AddPlayer("Anna");
        UIManager.CreateDialog<ChallengesListDialog>();
        // The faulty challenge is still listed and can be clicked; its contents are only found
        // wanting when it starts. The player must then end up at home with no ChallengeManager
        // left behind.
        ann.Click("Faulty");
        ann.RunUntil(() => ann.CanClick(ann.Tab.playButton));
        Assert.False(ann.Get<ChallengesManager>().IsRunning());
        Assert.Null(ChallengeManager.GetInstance());
    }

    [Fact]
    public void A_challenge_is_read_afresh_from_the_kept_file_when_it_starts()
    {
        // Its goal asks for the cue ball to leave the table. With no shot played that does not
        // happen, so the challenge stays open while its text is read.
        const string Unwinnable = """<Goals><Goal id="1" name="Out" goalType="Mandatory" goalBallId="9" targetId="9" actionType="Out"/></Goals>""";
        string File(string desc) =>
            $"""<Challenges><Challenge id="1" name="One" desc="{desc}" shotsCount="1" syncedGoals="0">{Unwinnable}</Challenge></Challenges>""";
        Serve(File("As listed"));
        var ann = world.AddPlayer("Anna");

        // The kept file is changed after the list was read from the old one. The name is the same
        // in both, so only the description tells which version was started.
        ann.Do(() => DataFolder.Current.Write("/Challenges.xml", File("As it is now")));
        UIManager.CreateDialog<ChallengesListDialog>();
        ann.Click("One");
        ann.RunUntil(() => ann.Shows("As it is now"));
        Assert.Equal("As it is now", ann.Get<ChallengesManager>().currentChallenge!.desc);
    }

    static List<string> Names(TestPlayer player) => [.. player.Get<ChallengesManager>().challenges.Select(challenge => challenge.name)];

    void Serve(string text)
    {
        world.StopServer();
        world.StartServer(content => File.WriteAllText(Path.Combine(content, "settings/Challenges.xml"), text));
    }
}
