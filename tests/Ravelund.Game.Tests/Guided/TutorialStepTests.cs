/*
 * Plays tutorial steps in a test world with one player, and checks the frame, the fade to black
 * and the cards hint of the tutorial manager. Step tests build a step, hand it to Run, which puts
 * it first in a dialog stage and starts it, and then feed kicks, aims, calls and pots to the
 * stage. Waits, fades and popups move on only as ann.Run lets game time pass, so each assertion
 * depends on the time run before it. xUnit builds a new instance for every case, so world and
 * player are not carried from one to the next.
 */
using System.Globalization;
using static ravelund.protocol.GameAchievementInfo;

namespace Ravelund.Game.Tests.Guided;

public sealed class TutorialStepTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TestPlayer ann;

    public TutorialStepTests() => ann = world.AddPlayer("Anna");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_kick_that_was_waiting_to_count_is_forgotten_when_the_step_starts_over()
    {
        // With a valuateTimeout of 1, a matching kick counts only after that second has passed.
        // The later runs of 2 seconds go well beyond it.
        var kick = new TutorialStepGame("Kick", "")
        {
            type = TutorialStep.Type.Kick,
            kickType = AchievementKickTypeEnum.JUMP,
            valuateTimeout = 1,
            waitUntilButtonIsActive = false,
        };
        var stage = Run(kick);

        stage.OnKick(AchievementKickTypeEnum.JUMP);
        // The wrong kick arrives while the jump is still waiting, and so throws the jump away: 2
        // seconds later the stage is still on this step. The lone jump that follows does finish
        // it.
        stage.OnKick(AchievementKickTypeEnum.NORMAL);
        ann.Run(2);
        Assert.Same(kick, stage.Step);

        stage.OnKick(AchievementKickTypeEnum.JUMP);
        ann.Run(2);
        Assert.True(kick.isFinished);
    }

    /// <summary>
    /// Each script is both the input and the expected result. Commas part the moves, "taken" means
    /// that the stage's handler returns true, "done" that the step is finished right after the
    /// move, and "cheered" that a popup comes before the finish.
    /// </summary>
    [Theory]
    [InlineData("aim 100 taken, aim 260 taken, aim 200 taken and done")]
    [InlineData("call 3 left, call 4 taken and done")]
    [InlineData("call 2 taken and done")]
    [InlineData("end left, kick left, pot Stripes left, pot Solid left, end taken and cheered")]
    [InlineData("pot Solid taken and done")]
    public void A_table_step_takes_the_events_of_its_type_and_finishes_on_the_right_one(string script)
    {
        var step = new TutorialStepGame("Table", "") { waitUntilButtonIsActive = false };
        // The first matching arm wins, so "call 3" has to stand before "call", which would match
        // that script too. It asks for pocket 4, while the plain "call" keeps pocketId at -1 and
        // is finished by pocket 2.
        var stage = Run(script switch
        {
            _ when script.StartsWith("aim", StringComparison.Ordinal) => Set(step, TutorialStep.Type.Aim, aimMinDir: 200, aimMaxDir: 260),
            _ when script.StartsWith("call 3", StringComparison.Ordinal) => Set(step, TutorialStep.Type.PocketSelect, pocketId: 4),
            _ when script.StartsWith("call", StringComparison.Ordinal) => Set(step, TutorialStep.Type.PocketSelect),
            _ when script.StartsWith("end", StringComparison.Ordinal) => Set(step, TutorialStep.Type.PocketBallIgnoreFaults),
            _ => Set(step, TutorialStep.Type.PocketBallIgnoreFaults, atOnce: true),
        });
        // Lets the step get going before the first move, as the loop demands a running or finished
        // step after each move.
        ann.Run(1);

        foreach (var move in script.Split(", "))
        {
            // "aim 200 taken and done" splits into five words: 200 is parsed as the direction, and
            // the handler must return true and leave the step finished. With limits of 200 and
            // 260, the script has 200 finish the step but 260 not.
            var words = move.Split(' ');
            // "end" has no arm of its own and falls to the last one, so a misspelt first word
            // would also end the turn.
            var taken = words[0] switch
            {
                "aim" => stage.OnAim(int.Parse(words[1], CultureInfo.InvariantCulture)),
                "call" => stage.OnPocketSelect(int.Parse(words[1], CultureInfo.InvariantCulture)),
                "kick" => stage.OnKick(AchievementKickTypeEnum.NORMAL),
                "pot" => stage.OnBallPocketed(ann.Match.balls.First(ball => ball.type.ToString() == words[1]), 2),
                _ => stage.OnTurnEnd(),
            };
            Assert.True(taken == words.Contains("taken"), move);
            Assert.True(step.isFinished == move.EndsWith("done", StringComparison.Ordinal), move);
            // A step that was reset would be neither running nor finished, which the two checks
            // above would not notice on a move that is "left".
            Assert.True(step.isRunning || step.isFinished, $"{move} started the step over");
        }

        // The loop has just seen the step unfinished, as its last move does not end in "done". The
        // popup is up at that point, and 1.1 seconds more bring the finish.
        if (script.EndsWith("cheered", StringComparison.Ordinal))
        {
            Assert.StartsWith("20XP\n\n", ann.Get<MainUI>().popupMessageText.PlainText, StringComparison.Ordinal);
            ann.Run(1.1f);
            Assert.True(step.isFinished);
        }
    }

    [Fact]
    public void Only_the_button_that_is_pointed_at_can_be_clicked()
    {
        List<int> clicked = [];
        var row = ann.Add(new Row { Order = DrawOrder.Popup });
        // buttonIdx counts from zero, so 1 is the middle of the three buttons. All three are
        // clicked in turn, yet only index 1 may reach the list.
        var step = new TutorialStepDynamicButton("Pick", "", () => row, buttonIdx: 1);
        Button[] buttons = [.. Enumerable.Range(0, 3).Select(index => row.Add(new Button(() => clicked.Add(index)) { Size = new(150) }))];
        Run(step);
        ann.Run(1);

        foreach (var button in buttons)
            ann.Click(button.CanvasBounds.Centre);
        ann.RunUntil(() => step.isFinished);

        Assert.Equal([1], clicked);
    }

    [Fact]
    public void The_frame_follows_a_target_that_moves_or_grows_by_more_than_a_unit_since_it_was_laid()
    {
        var manager = ann.Get<TutorialManager>();
        var target = ann.Add(new Widget { Order = DrawOrder.Popup, Size = new(200, 100) });
        // The rect's size of 20 by 20 is added to the target's, so a target of 200 by 100 gets a
        // hole of 220 by 120 around its centre.
        ann.Do(() => manager.InitShadowPanel(target, new Rect(0, 0, 20, 20)));
        ann.Run(0.1f);
        var laid = manager.shadowPanel.Hole;
        Assert.Equal(Rect.Around(TutorialManager.GetTargetCenterPos(target), new(220, 120)), laid);

        // Drift is measured from where the frame was last laid, not from the frame before: 0.6 and
        // then 0.9 units leave it alone, and 1.2 moves it. The last row grows the width by 1.5 at
        // once.
        foreach (var (move, grow, follows) in ((float, float, bool)[])[(0.6f, 0, false), (0.3f, 0, false), (0.3f, 0, true), (0, 1.5f, true)])
        {
            (target.X, target.Width) = (target.X + move, target.Width + grow);
            ann.Run(0.1f);
            var expected = Rect.Around(TutorialManager.GetTargetCenterPos(target), target.Size + new Vector2(20));
            Assert.Equal(follows ? expected : laid, manager.shadowPanel.Hole);
            laid = manager.shadowPanel.Hole;
        }
    }

    [Theory]
    [InlineData("overlay", true, true)]
    [InlineData("fade out", false, false)]
    public void A_fade_to_black_that_is_interrupted_calls_on_unless_the_black_is_lifted(string interruption, bool called, bool black)
    {
        var manager = ann.Get<TutorialManager>();
        var wasCalled = false;
        ann.Do(() => manager.BlackIn(() => wasCalled = true));
        // Short enough to leave the fade unfinished, so that the interruption meets it halfway
        // with its callback still pending.
        ann.Run(0.2f);
        ann.Do(() =>
        {
            if (interruption == "overlay")
                manager.ShowBlackOverlay(true);
            else
                manager.BlackOut(null);
        });
        ann.Run(1);

        Assert.Equal(called, wasCalled);
        // The pattern also fails on null, so an image that is gone counts as not black, just like
        // one that is faded or not live.
        Assert.Equal(black, manager.blackOutImage is { IsLive: true, Alpha: 1 });
    }

    [Fact]
    public void The_cards_hint_starts_both_rings_again_from_the_tab_each_time_it_is_shown()
    {
        var manager = ann.Get<TutorialManager>();
        var rings = manager.navBarCardsHint.Branch().OfType<Picture>().ToArray();
        ann.Do(() => manager.ShowNavBarCardsHint(true));
        ann.Run(1);
        Assert.All(rings, ring => Assert.True(ring.Scale > 0.6f, $"{ring.Scale}"));

        // Shown again without being hidden first. Both rings have grown past 0.6 by now, so a
        // scale between 0.5 and 0.6 below can only come from a fresh start.
        ann.Do(() => manager.ShowNavBarCardsHint(true));
        ann.Run(0.1f);
        Assert.InRange(rings[0].Scale, 0.5f, 0.6f);
        Assert.Equal(0, rings[1].Alpha);

        // Half a second after the second showing, the second ring has only just begun, so it runs
        // behind the first and is invisible until its turn.
        ann.Run(0.4f);
        Assert.InRange(rings[1].Scale, 0.5f, 0.6f);
        Assert.Equal(1, rings[1].Alpha);

        ann.Do(() => manager.ShowNavBarCardsHint(false));
        Assert.False(manager.navBarCardsHint.IsLive);
    }

    /// <summary>
    /// Writes every one of these fields on each call, so an argument left out puts back its
    /// default. atOnce is the reverse of valuateOnlyOnTurnEnd: true lets a pot finish the step
    /// without waiting for the turn to end.
    /// </summary>
    static TutorialStepGame Set(
        TutorialStepGame step, TutorialStep.Type type, int aimMinDir = -1, int aimMaxDir = 360, int pocketId = -1, bool atOnce = false)
    {
        (step.type, step.aimMinDir, step.aimMaxDir, step.pocketId, step.valuateOnlyOnTurnEnd) = (type, aimMinDir, aimMaxDir, pocketId, !atOnce);
        step.ballType = Ball.Type.Solid;
        return step;
    }

    /// <summary>
    /// The step under test is followed by another, so finishing it does not exhaust the stage. Init
    /// has to come before Run, and the returned stage is what takes the player's events.
    /// </summary>
    TutorialStage Run(TutorialStep step)
    {
        var stage = ann.Get<TutorialManager>().Add(
            new TutorialStageDialog("Trial") { showHomeDialogOnStartFlag = false }.With(step, new TutorialStep("Afterwards")));
        stage.Init(0);
        stage.Run();
        return stage;
    }
}
