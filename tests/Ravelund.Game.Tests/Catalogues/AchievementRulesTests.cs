/*
 * Checks the rules by which AchievementsInfoManager turns table events into progress. The
 * constructor starts a match, waits for Ann's turn and registers one watching achievement for each
 * event type; Events then runs a play and reports which of them grew. ScoringTurn, KeepTheTurn and
 * HandOver put the referee and the table into the state that a turn would leave before they report
 * its end. Rows and winning runs carry over from one Events call to the next within a test, so the
 * order of the calls matters.
 */
using static ravelund.protocol.GameAchievementInfo;
using static ravelund.protocol.GameAchievementInfo.AchievementTypeEnum;
using static ravelund.protocol.ShotStatus.ShotStatusEnum;
using Achievement = Ravelund.Game.Catalogues.AchievementsInfoManager.Achievement;

namespace Ravelund.Game.Tests.Catalogues;

// The counters hear of the table one event at a time, as the match tells them, so that each rule is seen on its own.
public sealed class AchievementRulesTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TestPlayer ann;
    /// <summary>
    /// One achievement for each event type, in the order of the enum, which is also the order of
    /// the lists that Events returns.
    /// </summary>
    readonly List<Achievement> everyEvent;
    readonly Ball cue;
    readonly Ball black;
    readonly Ball yellow;
    readonly Ball red;
    readonly int pocket;
    readonly int otherPocket;
    int watched;

    public AchievementRulesTests()
    {
        ann = world.AddPlayer("Anna");
        ann.Match.OnResetButton(0);
        ann.RunUntil(() => ann.IsToPlay);
        // Needs Ann and her counters, so it cannot be a field initialiser.
        everyEvent = [.. Enum.GetValues<AchievementTypeEnum>().Select(type => Watch(type))];
        (cue, black) = (Of(Ball.Type.Cue), Of(Ball.Type.Black));
        (yellow, red) = (Of(Ball.Type.Solid), Of(Ball.Type.Stripes));
        (pocket, otherPocket) = (ann.Match.pockets[0].id, ann.Match.pockets[1].id);
        // Names the pocket for the black ball, which makes otherPocket a wrong one for it.
        ann.Do(() => ann.Referee.SetSelectedBlackBallPocket(pocket));
    }

    public void Dispose() => world.Dispose();

    AchievementsInfoManager Counters => ann.Get<AchievementsInfoManager>();

    int Room => ann.TableInfo.roomId;

    [Fact]
    public void A_pot_counts_by_its_ball_and_by_the_cushions_that_the_cue_ball_found_before_a_ball()
    {
        // The two cushions before OnCueBallHitBall make this a shot off two cushions. The cue
        // ball's own pot and the black one in the wrong pocket add no event, which leaves the
        // yellow and the last black, each also counted as a pot after two cushions.
        var events = Events(counters =>
        {
            counters.OnShotStart();
            counters.OnBallHitCushion(cue);
            counters.OnBallHitCushion(cue);
            counters.OnCueBallHitBall();
            counters.OnBallHitCushion(cue);
            counters.OnBallPocketed(cue, pocket, Room);
            counters.OnBallPocketed(black, otherPocket, Room);
            counters.OnBallPocketed(yellow, pocket, Room);
            counters.OnBallHitCushion(cue);
            counters.OnBallPocketed(black, pocket, Room);
        });

        Assert.Equal([T_POCKET_BALL, T_POCKET_BLACK_BALL, T_POCKET_BALL_AFTER_2_CUSIONS, T_POCKET_BALL_AFTER_2_CUSIONS], events);
        // The count before hitting stops at 2. The count before pocketing goes on to 3, with the
        // cushion touched before the first pot, and leaves out the fourth, which comes after it.
        Assert.Equal((2, 2, 3), ann.Do(() => (Counters.GetLastShotPocketedBallsCount(),
            Counters.GetLastShotCueBallCushionsCountBeforeHittingBall(), Counters.GetLastShotCueBallCushionsCountBeforePocketing())));
        // The black ball leaving the table counts for neither event.
        Assert.Equal(
            [T_CUE_BALL_OUT, T_COLOR_BALL_OUT],
            Events(counters => Array.ForEach([black, cue, red], ball => counters.OnBallOut(ball, Room))));
    }

    [Fact]
    public void A_cushion_at_the_mouth_of_the_pocket_is_no_bank_shot_but_still_a_cushion()
    {
        var events = Events(counters =>
        {
            counters.OnShotStart();
            HitCushion(counters, red, -10, -10);
            HitCushion(counters, yellow, 10, 10);
            // The yellow drops 1.9 along each axis from its cushion at (10, 10), near enough for
            // that touch to be taken off, so two touches become a count of 1.
            yellow.Position = new(11.9f, 0, 8.1f);
            counters.OnBallPocketed(yellow, pocket, Room);
        });
        Assert.Equal(1, ann.Do(Counters.GetLastShotAnyBallCushionsCountBeforePocketing));
        // The turn is ended in a second play because this event may come only then; joining both
        // lists covers either moment.
        Assert.DoesNotContain(T_POCKET_BALL_WITHOUT_TOUCHING_CUSION, events.Concat(Events(KeepTheTurn)));

        // Where no cushion was touched at all, a pot beside where the last one would have been takes nothing away.
        events = Events(counters =>
        {
            counters.OnShotStart();
            red.Position = new(0.5f, 0, -0.5f);
            counters.OnBallPocketed(red, pocket, Room);
            KeepTheTurn(counters);
        });
        // The red drops next to the origin without a touch before it, and the count must stay at 0
        // and not sink to -1.
        Assert.Equal(0, ann.Do(Counters.GetLastShotAnyBallCushionsCountBeforePocketing));
        Assert.Contains(T_POCKET_BALL_WITHOUT_TOUCHING_CUSION, events);
    }

    [Fact]
    public void Scoring_turns_in_a_row_count_the_second_and_the_third_and_a_turn_handed_over_starts_the_row_again()
    {
        // The list is filled at once, so the four turns are played in order before any check. The
        // first and the fourth add nothing for the row.
        var row = Enumerable.Range(0, 4).Select(_ => Events(counters => ScoringTurn(counters, pots: 1))).ToList();
        // Except and Intersect work on sets, so a type counted twice in a turn would show only
        // once here.
        Assert.All(row, turn => Assert.Equal([T_POCKET_BALL, T_POCKET_BALL_WITHOUT_TOUCHING_CUSION], turn.Except(RowEvents)));
        Assert.Equal([null, T_POCKET_2_BALLS_IN_A_ROW, T_POCKET_3_BALLS_IN_A_ROW, null], row.Select(turn =>
            turn.Intersect(RowEvents).Cast<AchievementTypeEnum?>().SingleOrDefault()));

        Assert.Empty(Events(counters => HandOver(counters, SWITCH_TURN)));
        Assert.Equal(0, ann.Do(Counters.GetBallsInARowCount));
        Assert.Equal([T_FOUL], Events(counters => HandOver(counters, CUE_BALL_POCKETED)));
        // Two balls in one shot after a turn handed over count as one scoring turn, so no event
        // for a row is expected.
        Assert.Equal(
            [T_POCKET_BALL, T_POCKET_BALL, T_POCKET_BALL_WITHOUT_TOUCHING_CUSION, T_POCKET_2_BALLS_IN_ONE_SHOT],
            Events(counters => ScoringTurn(counters, pots: 2)));
    }

    [Fact]
    public void A_win_counts_for_the_kick_kind_that_every_kick_of_the_game_shared_and_a_loss_breaks_the_winning_run()
    {
        var (jumpWins, runs) = (Watch(T_WIN_A_MATCH, AchievementKickTypeEnum.JUMP), Watch(T_WIN_MATCHES_IN_A_ROW));
        var events = Events(counters =>
        {
            counters.OnStartGame();
            counters.OnKick(AchievementKickTypeEnum.JUMP, Room);
            ScoringTurn(counters, pots: 1);
            counters.OnKick(AchievementKickTypeEnum.JUMP, Room);
            // Ann never handed over the turn in this game, which is what earns the event for
            // clearing the table; the second game contains a HandOver and goes without it.
            counters.OnEndGame(true, Room, isAFriend: false);
        });
        Assert.Equal(1, jumpWins.progress);
        Assert.Equal([T_CLEAR_TABLE_IN_ONE_TURN, T_WIN_MATCHES_IN_A_ROW, T_PLAY_A_MATCH, T_WIN_A_MATCH], events.Intersect(GameEvents));

        events = Events(counters =>
        {
            counters.OnStartGame();
            counters.OnKick(AchievementKickTypeEnum.JUMP, Room);
            HandOver(counters, SWITCH_TURN);
            // One normal kick among the jumps is enough to keep this win from the jump
            // achievement, which stays at 1.
            counters.OnKick(AchievementKickTypeEnum.NORMAL, Room);
            counters.OnKick(AchievementKickTypeEnum.JUMP, Room);
            counters.OnEndGame(true, Room, isAFriend: true);
        });
        Assert.Equal(1, jumpWins.progress);
        Assert.Equal([T_WIN_MATCHES_IN_A_ROW, T_PLAY_A_MATCH, T_WIN_A_MATCH, T_WIN_A_MATCH_AGAINST_A_FRIEND], events.Intersect(GameEvents));

        Assert.Equal(2, runs.progress);
        // The fall of the winning run from 2 to 0 does not show in the list, because Events
        // reports growth alone; it is checked on the achievement itself.
        Assert.Equal([T_PLAY_A_MATCH], Events(counters => counters.OnEndGame(false, Room, isAFriend: false)));
        Assert.Equal(0, runs.progress);
    }

    static AchievementTypeEnum[] RowEvents => [T_POCKET_2_BALLS_IN_A_ROW, T_POCKET_3_BALLS_IN_A_ROW];

    static AchievementTypeEnum[] GameEvents =>
        [T_PLAY_A_MATCH, T_WIN_A_MATCH, T_WIN_MATCHES_IN_A_ROW, T_WIN_A_MATCH_AGAINST_A_FRIEND, T_CLEAR_TABLE_IN_ONE_TURN];

    void ScoringTurn(AchievementsInfoManager counters, int pots)
    {
        counters.OnShotStart();
        foreach (var ball in new[] { yellow, red }.Take(pots))
        {
            ball.Position = new(0, 0, 5);
            counters.OnBallPocketed(ball, pocket, Room);
        }
        KeepTheTurn(counters);
    }

    /// <summary>
    /// OnTurnEnd is given only the room, so the player to move and the status of the shot have to
    /// be in place before the call.
    /// </summary>
    void KeepTheTurn(AchievementsInfoManager counters)
    {
        ann.Referee.SetCurrentPlayerId(ann.Referee.GetUserPlayer().userId);
        ann.TableInfo.Status = BALL_POCKETED;
        counters.OnTurnEnd(Room);
    }

    /// <summary>
    /// Starts a shot of its own, unlike KeepTheTurn, which ends the one already begun.
    /// </summary>
    void HandOver(AchievementsInfoManager counters, ShotStatus.ShotStatusEnum status)
    {
        counters.OnShotStart();
        ann.Referee.SetCurrentPlayerId(ann.Referee.GetOpponentPlayer().userId);
        ann.TableInfo.Status = status;
        counters.OnTurnEnd(Room);
    }

    static void HitCushion(AchievementsInfoManager counters, Ball ball, float x, float z)
    {
        // The event carries the ball and no place, so the ball has to be moved first.
        ball.Position = new(x, 0, z);
        counters.OnBallHitCushion(ball);
    }

    /// <summary>What the play counted, one entry for each time, in the order of the event types.</summary>
    List<AchievementTypeEnum> Events(Action<AchievementsInfoManager> play)
    {
        var before = everyEvent.ConvertAll(achievement => achievement.progress);
        ann.Do(() => play(Counters));
        // Progress that rose from 3 to 5 gives its type twice. A fall would give a negative count,
        // which Repeat rejects, so it is held at 0.
        return [.. everyEvent.Zip(before).SelectMany(counted => Enumerable.Repeat(counted.First.type, Math.Max(0, counted.First.progress - counted.Second)))];
    }

    Achievement Watch(AchievementTypeEnum type, AchievementKickTypeEnum kick = AchievementKickTypeEnum.ANY)
    {
        // The running number gives each achievement its own id even when two watch the same type.
        // The amount of 1000 is far more than a test reaches, so none is completed on the way.
        var achievement = new Achievement(new()
        {
            id = 9000 + watched++,
            type = type,
            kickType = kick,
            lockerType = LockerTypeEnum.LOCKER_TYPE_ANY,
            amount = 1000,
        });
        ann.Do(() => Counters.UpdateAchievement(achievement));
        // The very object handed to the counters is returned, and the tests read progress straight
        // from it.
        return achievement;
    }

    Ball Of(Ball.Type type) => ann.Match.balls.First(ball => ball.type == type);
}
