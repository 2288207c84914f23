namespace Ravelund.Game.MatchScreens;

/// <summary>The first half of a turn, while the camera is swung round the cue ball: a hint, an arrow on the cloth, and OK.</summary>
public sealed partial class AimPanel : Canvas
{
    const float HintFadeSeconds = 0.35f;
    const float LeaveSeconds = 0.5f;
    const float OkButtonY = 45;
    const float OkButtonGoneY = -150;
    const float MarkerDistance = 1.5f;
    const float MarkerLift = 0.3f;
    const float MarkerAlphaWhileDragging = 0.3f;
    const float MarkerEasePerFrame = 0.1f;
    const float CloseEnough = 0.01f;

    bool aimIndicatorVisibleFlag = true;
    bool aimIndicatorFilterFirstMouseDownEventFlag;
    bool forceAimImageVisible;
    float aimDirectionTargetAlpha = 1;

    /// <summary>The hint to drag is up, or on its way up.</summary>
    public bool IsHintShown => aimCanvasGroup.IsLive && aimIndicatorVisibleFlag;

    // Only a press on the table is a drag: one held on the emoji button or the players bar must neither take the hint away nor dim
    // the arrow on the cloth.
    static bool IsTableHeld => GameManager.GetInstance().IsTableHeld;

    public void Show(bool show)
    {
        var hud = MainUI.GetInstance();
        Active = hud.gameManagerInputPanel.Active = show;
        if (!show)
            return;

        aimDirectionTargetAlpha = 1;
        GameManager.GetInstance().ShowPlayerAvatar(false);
        hud.SetState(MainUI.State.Aim);
        (aimIndicatorVisibleFlag, aimIndicatorFilterFirstMouseDownEventFlag) = (true, IsTableHeld);
        if (aimCanvasGroup.Active)
        {
            aimCanvasGroup.Alpha = 1;
        }
        else
        {
            aimCanvasGroup.Active = true;
            aimCanvasGroup.CancelTweens();
            aimCanvasGroup.Alpha = 0;
            aimCanvasGroup.FadeTo(1, HintFadeSeconds);
        }

        // An OK's slide that is still under way would carry the button off again and leave the turn with no way on; its press
        // bounce is cut short with it, so its size is put back too.
        okButton.CancelTweens();
        (okButton.Y, okButton.Scale) = (OkButtonY, 1);
    }

    public void OnOkButtonClicked()
    {
        var hud = MainUI.GetInstance();

        // A second OK on the way out would open the shot controls once more, and undo a kick already chosen on them.
        if (!IsLive || IsTweening())
            return;
        GameManager.GetInstance().OnMouseUp();
        aimDirectionTargetAlpha = 0;
        okButton.MoveYTo(OkButtonGoneY, LeaveSeconds, Ease.OutCirc);
        hud.SetState(MainUI.State.Shoot);
        After(LeaveSeconds, hud.ShowShootPanel);
    }

    public void HideAimImage()
    {
        if (forceAimImageVisible || MainUI.GetInstance().cardsPanel.IsVisible())
            return;
        aimIndicatorVisibleFlag = false;
        aimCanvasGroup.CancelTweens();
        aimCanvasGroup.Alpha = 1;
        aimCanvasGroup.FadeTo(0, HintFadeSeconds).Then(() => aimCanvasGroup.Active = false);
    }

    public void ForceAimImageVisible(bool flag) => forceAimImageVisible = flag;

    public void OnCardsPanelClosed()
    {
        (aimIndicatorVisibleFlag, aimIndicatorFilterFirstMouseDownEventFlag, aimDirectionTargetAlpha) = (true, IsTableHeld, 1);
        aimCanvasGroup.CancelTweens();

        // The hint counts as shown again, and a fade cut short here would leave it half gone for the rest of the turn.
        aimCanvasGroup.Alpha = 1;
    }

    // The arrow goes with the panel: left on the cloth, it would point on through the shot and the opponent's turn.
    protected override void OnEnabled() => aimDirectionQuad.Active = true;

    protected override void OnDisabled()
    {
        aimDirectionQuad.Active = false;

        // A turn that runs out just after OK must not bring up the shot controls in the opponent's turn.
        CancelTweens();
    }

    protected override void LateFrame()
    {
        if (forceAimImageVisible)
        {
            (aimIndicatorVisibleFlag, aimCanvasGroup.Alpha) = (true, 1);
            return;
        }

        FollowPointer();
        PlaceMarker();
        if (MathF.Abs(MarkerAlpha - aimDirectionTargetAlpha) > CloseEnough)
            MarkerAlpha = Maths.Lerp(MarkerAlpha, aimDirectionTargetAlpha, MarkerEasePerFrame);
    }

    void FollowPointer()
    {
        if (IsTableHeld)
        {
            if (aimIndicatorVisibleFlag && !aimIndicatorFilterFirstMouseDownEventFlag)
                HideAimImage();
            aimDirectionTargetAlpha = MarkerAlphaWhileDragging;
            return;
        }

        aimIndicatorFilterFirstMouseDownEventFlag = false;
        if (MainUI.GetInstance().GetState() == MainUI.State.Aim)
            aimDirectionTargetAlpha = 1;
    }

    void PlaceMarker()
    {
        var game = GameManager.GetInstance();
        var ahead = (game.cueBall.Position - game.mainCamera.Position).WithY(0).Normalized;
        aimDirectionQuad.Position = game.cueBall.Position + ahead * MarkerDistance + Vector3.Up * MarkerLift;
        aimDirectionQuad.Rotation = Quaternion.Euler(90, Quaternion.LookRotation(ahead).EulerAngles.Y, 0);
    }
}
