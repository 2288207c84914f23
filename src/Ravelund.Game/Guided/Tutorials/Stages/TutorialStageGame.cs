namespace Ravelund.Game.Guided;

/// <summary>A stage in a match of its own, which is played on this device alone, with no clock and no stake.</summary>
public sealed class TutorialStageGame(string name) : TutorialStage(name)
{
    const int NoShotClock = -1;
    const int OpenTable = -1;

    /// <summary>None keeps the rack.</summary>
    public BallInfo[] ballsInfo = [];
    public bool isBreakShot = true;

    /// <summary>The footballer is there at once, without walking on.</summary>
    public bool disableCardsPanel;
    public float forceSliderValue = -1;

    /// <summary>Where the stage starts again after a miss.</summary>
    public int resetStepIdx;
    public Vector3 resetCameraAngle = TutorialTable.Looking(yaw: 0);
    public int resetSelectedBlackBallPocketId = -1;
    public bool isLastGameStage;

    static GameManager Game => GameManager.GetInstance();

    static MainUI Hud => MainUI.GetInstance();

    public override void Run()
    {
        ShowMatchFurniture(false);
        Hud.Show(true);
        init();
        base.Run();
    }

    public override void ResetStage() => Manager.BlackIn(() =>
    {
        currentStep = resetStepIdx;
        foreach (var step in steps.Skip(resetStepIdx))
            step.Reset();
        TutorialTable.Lay(ballsInfo);
        TutorialTable.AimCamera(resetCameraAngle);

        // The miss passed the turn on; the player takes it back, and his footballer with it.
        HandTableToPlayer();
        Game.OnShotEndedAck();
        Game.SetSelectedBlackBallPocket(resetSelectedBlackBallPocketId);
        Step?.Run();
        TutorialTable.SetPower(forceSliderValue);

        // A step that lifts the black itself as it starts would make it jump back to full, in the middle of this fade.
        if (Step is not { blackOutOnStart: true })
            Manager.BlackOut(null);
    });

    // Stopped in its match, the tutorial would leave neither table nor home screen: home comes back as at the last stage's end.
    public override void Abandon()
    {
        base.Abandon();
        LeaveMatch();
    }

    protected override void onStageFinished()
    {
        base.onStageFinished();
        if (isLastGameStage)
            LeaveMatch();
    }

    protected override void LateFrame()
    {
        // The match brings these buttons back whenever a view from above closes, and none of them belongs in a lesson.
        Hud.ShowButtonsPanel(false);

        // The rules open the break's placement by themselves, and its OK would vie with the coach's while he is still talking.
        Hud.ballInHandDialog.okButton.Active = Step?.type != TutorialStep.Type.Message;
    }

    static void ShowMatchFurniture(bool show)
    {
        Hud.ShowPlayersPanel(show);
        Hud.shootPanel.player1SelectedCardPanel.Active = show;

        // The rules open the break's placement while the coach still talks, and its words would vie with his.
        Hud.ballInHandDialog.messageText.Active = Hud.ballInHandDialog.okButton.Active = show;
    }

    // A miss has passed the turn to the second player, and may have settled the suits.
    static void HandTableToPlayer()
    {
        var rules = Game.GameLogic()!;
        rules.GetTableInfo().solidPlayerId = OpenTable;
        rules.SetCurrentPlayerId(rules.GetUserPlayer()!.userId);
    }

    void LeaveMatch()
    {
        Active = false;
        Game.StopAndHideGameImmediately();
        HomeDialog.GetInstance()?.Show(true, false);
        ShowMatchFurniture(true);
    }

    void init()
    {
        Game.InstantiateTableAsset("table1", 1);
        Game.room?.Init(Game.table!);
        Game.OnResetButton(0);
        var table = Game.GameLogic()!.GetTableInfo();
        if (!isBreakShot)
            (table.breakShot, table.ballInHand) = (false, false);
        table.shotTime = NoShotClock;
        TutorialTable.Lay(ballsInfo);
        TutorialTable.SetPower(forceSliderValue);
    }

    /// <summary>Where one ball stands.</summary>
    public sealed record BallInfo(int id, Vector3 position);
}
