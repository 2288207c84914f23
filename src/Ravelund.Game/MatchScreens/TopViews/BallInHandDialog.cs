namespace Ravelund.Game.MatchScreens;

/// <summary>The table from above, on which the player places the cue ball before the break or after the other's foul.</summary>
public sealed partial class BallInHandDialog : Canvas
{
    const float ReportSeconds = 1;
    const float ReportDistance = 0.1f;
    const float WireUnitsPerUnit = 1000;

    Table.TableRegion? region;
    float lastServerUpdateTime;
    Vector3 lastServerUpdatePos;
    bool mouseOverCloseButtonFlag;

    static GameManager Game => GameManager.GetInstance();

    bool IsUnderPopup => Scene.AllWithTag(PopupDialog.DialogTag).Any(dialog => dialog != this);

    public void Show()
    {
        var (hud, table, tableInfo) = (MainUI.GetInstance(), Game.table!, Game.GameLogic()!.GetTableInfo());
        Game.SendAimStateRequest(AimRequest.StateEnum.AIM_REQUEST_STATE_BALL_IN_HAND);
        hud.HideForTopView();
        hud.playersPanel.CloseEmojiPanelIfVisible(immediate: false);
        Game.ShowPlayerAvatar(false);

        (Active, mouseOverCloseButtonFlag) = (true, false);
        BlockPockets(table);
        ballInHandCamera.Position = table.ballInHandCameraPosition + Vector3.Forward * ViewShift;
        ballInHandCamera.TakeOver();
        FreezeBalls(true);
        messageText.Text = Explanation(tableInfo);

        region = tableInfo.breakShot ? table.ballInHandDragLimitsBreakShot : table.ballInHandDragLimits;
        regionOutline.Active = tableInfo.breakShot;
        ballInHand.Position = StartingSpot(tableInfo.breakShot, region);
        ballInHand.Init(region.minX, region.maxX, region.minZ, region.maxZ, null);
        Game.cueBall.Active = false;
    }

    /// <summary>OK: the cue ball stays where the player has put it.</summary>
    public void OnCloseButtonClicked()
    {
        // Once closed, a late OK would send the spot again and tell the rules twice that the ball is placed.
        if (!Active)
            return;
        if (TableMessages.IsOnline)
            SendPosition();
        Close();
        Game.GameLogic()?.OnBallInHandEnd();
    }

    /// <summary>Goes back to the table, without a word to the server or the rules.</summary>
    public void Close()
    {
        // Once closed, it would take the cue ball back to the copy and bring up the shot controls, in whatever turn it is by then.
        if (!Active)
            return;
        (Game.cueBall.Position, Game.cueBall.Active) = (ballInHand.Position, true);
        ballInHandCamera.HandBack();
        Active = false;
        if (!GuidedPlay.TutorialRuns)
        {
            MainUI.GetInstance().ShowActionPanel(true);
            MainUI.GetInstance().ShowButtonsPanel(true);
        }

        FreezeBalls(false);
    }

    public void OnPointerEnterCloseButton() => mouseOverCloseButtonFlag = true;

    public void OnPointerExitCloseButton() => mouseOverCloseButtonFlag = false;

    // Late, so that the match has seen this screen open and left the back key to it.
    protected override void LateFrame()
    {
        ReportMoves();
        FollowBall(dragging: ballInHand.IsHeldOnTable && !mouseOverCloseButtonFlag);
        // The back key then belongs to the popup: the answer to the quit question must not also place the ball.
        if (SystemManager.IsEscapeKeyDown() && !IsUnderPopup)
            OnCloseButtonClicked();
    }

    static string Explanation(TableInfo table)
    {
        var status = table.status?.status ?? ShotStatus.ShotStatusEnum.NONE;
        return table.breakShot && status == ShotStatus.ShotStatusEnum.NONE
            ? LocalizationManager.Get("Break Shot.\nPosition cue ball and tap OK to continue")
            : $"{LocalizationManager.GetBallInHandReason(status, true)}\n{LocalizationManager.Get("Drag cue ball and tap OK")}";
    }

    static Vector3 StartingSpot(bool breakShot, Table.TableRegion region)
    {
        if (GuidedPlay.TutorialRuns || (Game.cueBall.Active && !breakShot))
            return Game.cueBall.Position;
        return breakShot
            ? CueBallSpots.ForBreak(region)
            : CueBallSpots.FirstFree(DragableBall.IsFree);
    }

    static void FreezeBalls(bool frozen)
    {
        foreach (var ball in Game.balls)
        {
            ball.Stop();
            ball.SetKinematic(frozen);
        }
    }

    void BlockPockets(Table table)
    {
        pocketsBlockers.DestroyChildren();
        foreach (var pocket in table.pockets)
            pocketsBlockers.Add(new PocketBlocker { Position = pocket.Position.WithY(0) });
    }

    // The opponent watches the ball being moved.
    void ReportMoves()
    {
        if (Time.Now - lastServerUpdateTime < ReportSeconds)
            return;
        lastServerUpdateTime = Time.Now;
        if (!TableMessages.IsOnline || Vector3.Distance(ballInHand.Position, lastServerUpdatePos) <= ReportDistance)
            return;
        lastServerUpdatePos = ballInHand.Position;
        SendPosition();
    }

    void SendPosition()
    {
        var spot = ballInHand.Position * WireUnitsPerUnit;
        var request = new SetCueBallPositionRequest
        {
            ballInfo = new() { x = Maths.RoundToInt(spot.X), y = Maths.RoundToInt(spot.Y), z = Maths.RoundToInt(spot.Z) },
        };
        GameReplayManager.GetInstance().OnSetCueBallPositionRequest(TableMessages.Send(request));
    }
}
