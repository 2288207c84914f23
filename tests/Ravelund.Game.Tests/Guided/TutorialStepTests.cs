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
        var kick = new TutorialStepGame("Kick", "")
        {
            type = TutorialStep.Type.Kick,
            kickType = AchievementKickTypeEnum.JUMP,
            valuateTimeout = 1,
            waitUntilButtonIsActive = false,
        };
        var stage = Run(kick);

        stage.OnKick(AchievementKickTypeEnum.JUMP);
        stage.OnKick(AchievementKickTypeEnum.NORMAL);
        ann.Run(2);
        Assert.Same(kick, stage.Step);

        stage.OnKick(AchievementKickTypeEnum.JUMP);
        ann.Run(2);
        Assert.True(kick.isFinished);
    }

    [Fact]
    public void Only_the_button_that_is_pointed_at_can_be_clicked()
    {
        List<int> clicked = [];
        var row = ann.Add(new Row { Order = DrawOrder.Popup });
        var step = new TutorialStepDynamicButton("Pick", "", () => row, buttonIdx: 1);
        Button[] buttons = [.. Enumerable.Range(0, 3).Select(index => row.Add(new Button(() => clicked.Add(index)) { Size = new(150) }))];
        Run(step);
        ann.Run(1);

        foreach (var button in buttons)
            ann.Click(button.CanvasBounds.Centre);
        ann.RunUntil(() => step.isFinished);

        Assert.Equal([1], clicked);
    }

    TutorialStage Run(TutorialStep step)
    {
        var stage = ann.Get<TutorialManager>().Add(
            new TutorialStageDialog("Trial") { showHomeDialogOnStartFlag = false }.With(step, new TutorialStep("Afterwards")));
        stage.Init(0);
        stage.Run();
        return stage;
    }
}
