/*
 * Checks how goals, items and marks respond when balls and crates move by themselves, when time
 * runs out and when a cushion hit is reported. Start serves a Challenges.xml made for the test,
 * adds the player and starts challenge 1, so it has to run before ann or Current is used. The test
 * then lets the world run for a set time or plays a shot, and reads the status, the shots left and
 * what is still on the table. Items are looked up right after Start, because some are gone by the
 * time of the checks.
 */
namespace Ravelund.Game.Tests.Guided;

/// <summary>Challenges made for the occasion, with balls and items laid where the table itself moves them.</summary>
public sealed class ChallengeTableTests : IDisposable
{
    // Ball 0 beside the table, where it drops to the floor.
    const string OverTheSide = """<Balls><Ball id="0" pos="8,0,3"/><Ball id="1" pos="0,0,3"/></Balls>""";

    // Nothing hits ball 1 unless a shot is played, so this goal keeps the challenge going.
    static readonly string Unreached = Goal(1, """goalBallId="9" targetId="1" actionType="Hit" """);

    readonly TestWorld world = new();
    TestPlayer ann = null!;

    public void Dispose() => world.Dispose();

    Challenge Current => ann.Challenges.currentChallenge!;

    /// <summary>
    /// Ball 0 falls and ball 1 stays put. So the first goal is won, the second is lost because a
    /// ball off the table can hit nothing more, and the third stays open because it watches ball 1.
    /// The last is the first goal again, but queued behind another, and there the early fall loses
    /// the challenge.
    /// </summary>
    [Theory]
    [InlineData("goalBallId=\"0\" targetId=\"0\" actionType=\"Out\"", false, Challenge.Status.Succeeded)]
    [InlineData("goalBallId=\"0\" targetId=\"0\" actionType=\"Hit\"", false, Challenge.Status.Failed)]
    [InlineData("goalBallId=\"1\" targetId=\"1\" actionType=\"Out\"", false, Challenge.Status.InProgress)]
    [InlineData("goalBallId=\"0\" targetId=\"0\" actionType=\"Out\"", true, Challenge.Status.Failed)]
    public void A_ball_that_leaves_the_table_decides_the_goals_that_watch_it(string goal, bool waitsItsTurn, Challenge.Status outcome)
    {
        // With synced goals, the second waits for the first.
        var first = waitsItsTurn ? Unreached : "";
        Start(OverTheSide, $"""<Goals>{first}{Goal(2, $"{goal} ")}</Goals>""", synced: waitsItsTurn);
        ann.Run(5);

        Assert.False(ann.Match.balls[0].Active);
        Assert.Equal(outcome, Current.status);
    }

    /// <summary>
    /// The balls lie 0.55 to either side of the puddle, so both are in it from the start: two
    /// splashes, or one if it triggers once. A puddle destroyed by its trigger counts as none.
    /// </summary>
    [Theory]
    [InlineData("triggerOnce=\"1\"", 1)]
    [InlineData("triggerOnce=\"0\"", 2)]
    [InlineData("destroyOnTrigger=\"1\"", 0)]
    public void A_puddle_splashes_for_each_ball_in_it_unless_it_splashes_once_or_dries_up(string flag, int splashes)
    {
        Start(
            """<Balls><Ball id="0" pos="-0.55,0,3"/><Ball id="1" pos="0.55,0,3"/></Balls>""",
            $"""<Items><Item prefabName="Puddle" id="1" pos="0,-0.5,3" {flag}/></Items><Goals>{Unreached}</Goals>""");
        // Fetched before the world runs on, since Single would find nothing once the puddle has
        // dried up.
        var puddle = ann.Do(() => ann.Context.Root.GetAll<ChallengeItem>().Single());
        ann.Run(0.3f);

        Assert.Equal(splashes > 0, puddle.IsAlive);
        Assert.Equal(splashes, puddle.IsAlive ? puddle.GetAll<ParticleEmitter>().Count() : 0);
    }

    [Theory]
    [InlineData("1", false)]
    [InlineData("0", true)]
    public void A_crate_that_lands_on_a_cushion_goes_when_it_should(string flag, bool stays)
    {
        // The crate starts at a height of 1.5 above the cushion and falls by itself. The zone of
        // play needs no ball, as the open goal keeps the challenge running.
        Start("", $"""<Items><Item prefabName="Crate" id="1" pos="5.45,1.5,3.5" destroyOnCushionCollision="{flag}"/></Items><Goals>{Unreached}</Goals>""");
        var crate = ann.Do(() => ann.Context.Root.GetAll<ChallengeItem>().Single());
        ann.Run(2);

        // The position goes into the failure message, to show whether the crate came down on the
        // cushion at all.
        Assert.True(stays == crate.Active, $"{crate.Position}");
    }

    [Fact]
    public void A_decided_goal_takes_its_mark_off_the_ball_and_its_item_off_the_table_but_leaves_the_called_pocket_marked()
    {
        // Bonuses that run out of time, which leaves the challenge going.
        static string Timed(int id, string attributes) =>
            $"""<Goal id="{id}" name="Goal {id}" goalType="Bonus" time="1" immediateOutcome="1" goalBallId="1" {attributes}/>""";
        Start(
            """<Balls><Ball id="1" pos="0,0,3"/></Balls>""",
            $"""
            <Items><Item prefabName="Zone" id="1" pos="0,-0.5,-3"/></Items>
            <Goals>
              {Unreached}
              {Timed(2, """targetType="Pocket" targetId="5" highlightTarget="1" actionType="Pocketed" highlightGoalBallPrefab="Ring" """)}
              {Timed(3, """targetType="Item" targetId="1" actionType="InOut" controlItemVisability="1" """)}
            </Goals>
            """);
        var zone = ann.Do(() => ann.Context.Root.GetAll<ChallengeItem>().Single());
        var marker = ann.Match.selectedPocketEffect;
        var calledPocket = ann.Match.table!.pockets.Single(pocket => pocket.id == 5).Position;

        // The bonuses last one second. At 0.5 s both still run, and at 1.5 s both have expired
        // while the first goal is still open.
        ann.Run(0.5f);
        Assert.Equal((true, true, true), (marker.IsLive, zone.IsLive, IsMarked(1)));

        ann.Run(1);
        Assert.Equal(Challenge.Status.InProgress, Current.status);
        Assert.Equal((true, false, false), (marker.IsLive, zone.IsLive, IsMarked(1)));
        // Only X and Z are compared, so the height at which the marker floats over the pocket
        // plays no part.
        Assert.True(Vector2.Distance(new(marker.Position.X, marker.Position.Z), new(calledPocket.X, calledPocket.Z)) < 0.01f);
    }

    [Theory]
    [InlineData("Bonus")]
    [InlineData("Penalty")]
    public void With_synced_goals_a_bonus_or_a_penalty_that_is_settled_hands_on_to_the_next_goal(string kind)
    {
        // The first goal runs out of time without coming true; the second comes true as soon as it starts, when the crate lands.
        Start(
            """<Items><Item prefabName="Crate" id="1" pos="0,1.5,3"/></Items>""",
            $"""
            <Goals>
              <Goal id="1" name="Wait" goalType="{kind}" targetType="Ball" targetId="1" actionType="Hit" time="0.1" immediateOutcome="1"/>
              <Goal id="2" name="Land" goalType="Mandatory" targetType="Item" targetId="1" actionType="HitTable" immediateOutcome="1"/>
            </Goals>
            """,
            synced: true);
        ann.Run(3);

        // No shot is played, so all three that Start grants must still be there.
        Assert.Equal((Challenge.Status.Succeeded, 3), (Current.status, Current.shotsCount));
    }

    [Fact]
    public void The_cushion_that_loses_the_challenge_is_no_news_to_its_goals_but_later_ones_are()
    {
        // The goal itself forbids cushion hits as well, so it would end at the first one if it
        // were told of it.
        const string mustNotTouch = """goalBallId="0" targetId="1" actionType="Hit" allowCushionHits="0" highlightGoalBallPrefab="Ring" """;
        Start(
            """<Balls><Ball id="0" pos="0,0,-3"/><Ball id="1" pos="0,0,3"/></Balls>""",
            $"""<Goals>{Goal(2, mustNotTouch)}</Goals>""",
            rules: """cushionPenalty="1" """);
        ann.Run(0.5f);
        var (ball, goal) = (ann.Match.balls[0], Current.goals[0]);

        // The hit is reported by a direct call, without moving a ball. The rule of the whole
        // challenge fails it at once, and the goal stays in progress with its ring still on the
        // ball.
        ann.Do(() => Current.OnBallHitCushion(ball));
        Assert.Equal((Challenge.Status.Failed, true, true), (Current.status, goal.IsInProgress(), IsMarked(0)));
        Assert.Contains("cushionPenalty", ann.Log.Lines);

        // The second report does reach the goal, which ends; the short run after it gives the ring
        // time to go.
        ann.Do(() => Current.OnBallHitCushion(ball));
        ann.Run(0.1f);
        Assert.Equal((false, false), (goal.IsInProgress(), IsMarked(0)));
    }

    [Fact]
    public void A_black_ball_goal_that_starts_in_the_middle_of_a_shot_asks_for_its_pocket_when_the_balls_stop()
    {
        Start(
            """<Balls><Ball id="1" pos="0,0,3"/><Ball id="3" pos="3,0,3"/></Balls>""",
            $"""<Goals>{Goal(1, """goalBallId="9" targetId="1" actionType="Hit" """)}<Goal id="2" name="Black" goalType="Mandatory" goalBallId="3" targetType="BlackBall" actionType="Pocketed"/></Goals>""",
            synced: true);
        // The goal now in play is about ball 1, so there is no pocket to call yet.
        ann.WaitForChallengeTurn();
        Assert.Null(PocketSelectDialog.GetInstance());

        // BeginShot is used because the dialog has to be caught when it opens. The shot hits ball
        // 1, which wins the first goal and starts the second with the balls still rolling.
        ann.BeginShot(new(0, 3, 0.3f));
        ann.RunUntil(() => PocketSelectDialog.GetInstance() != null);

        // Two of three shots are left, so the call for a pocket has not cost one.
        Assert.True(Current is { status: Challenge.Status.InProgress, shotsCount: 2 } && Current.goals[1].IsInProgress());
        Assert.False(ann.Get<MainUI>().Active);
    }

    [Fact]
    public void With_synced_goals_a_mandatory_goal_won_before_its_turn_hands_on_and_need_not_be_won_again()
    {
        // The black drops into the far right pocket at once, before its goal's turn.
        Start(
            """<Balls><Ball id="1" pos="0,0,3"/><Ball id="3" pos="5.35,0,7.85"/></Balls>""",
            $"""
            <Goals>
              {Goal(1, """goalBallId="9" targetId="1" actionType="Hit" """)}
              <Goal id="2" name="Black" goalType="Mandatory" goalBallId="3" targetType="BlackBall" targetId="4" actionType="Pocketed" immediateOutcome="1"/>
            </Goals>
            """,
            synced: true);
        ann.Run(1);
        Assert.False(ann.Match.blackBall.Active);

        // The shot is aimed at ball 1 and wins only the first goal. The black is already down, so
        // the challenge must succeed without another shot, leaving two of three.
        ann.PlayChallenge(new PlannedShot(0, 3, 0.3f) with { Pocket = 4 });

        Assert.Equal((Challenge.Status.Succeeded, 2), (Current.status, Current.shotsCount));
    }

    /// <summary>
    /// Finds a mark by where it is: a live effect within 0.01 of the ball in X and Z counts,
    /// whatever its height or kind.
    /// </summary>
    bool IsMarked(int ballId) => ann.Do(() =>
    {
        var ball = ann.Match.balls[ballId].Position;
        return ann.Context.Root.GetAll<ChallengeEffect>()
            .Any(mark => mark.IsLive && Vector2.Distance(new(mark.Node.Position.X, mark.Node.Position.Z), new(ball.X, ball.Z)) < 0.01f);
    });

    /// <summary>
    /// The given attributes are appended to the fixed ones, so they must not name id, name,
    /// goalType, targetType or immediateOutcome again: XML allows an attribute once per element.
    /// </summary>
    static string Goal(int id, string attributes) =>
        $"""<Goal id="{id}" name="Goal {id}" goalType="Mandatory" targetType="Ball" immediateOutcome="1" {attributes}/>""";

    void Start(string balls, string rest, bool synced = false, string rules = "")
    {
        // The file is written while the server starts, so a running one is stopped first. The
        // player is added only afterwards, so that he gets this list.
        world.StopServer();
        world.StartServer(content => File.WriteAllText(
            Path.Combine(content, "settings/Challenges.xml"),
            $"""
            <Challenges>
              <Challenge id="1" name="Trial" shotsCount="3" syncedGoals="{(synced ? 1 : 0)}" {rules}>{balls}{rest}</Challenge>
              <Challenge id="2" name="Spare" shotsCount="1" syncedGoals="0"/>
            </Challenges>
            """));
        ann = world.AddPlayer("Anna");
        ann.Challenges.ResetChallenges();
        Assert.True(ann.Challenges.StartChallenge(1));
    }
}
