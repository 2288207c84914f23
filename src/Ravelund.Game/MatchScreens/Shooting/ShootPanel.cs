namespace Ravelund.Game.MatchScreens;

/// <summary>The second half of a turn: the kind of kick, its power, a last touch to the aim, and the button that takes the shot.</summary>
public sealed partial class ShootPanel : Canvas
{
    const float MinPower = 0.01f;
    const float DrainSeconds = 0.5f;
    const float BlockedAfterShotSeconds = 1;
    const float ShootButtonFadeSeconds = 0.15f;
    const float PressedScale = 0.75f;

    KickButtonType selectedShotType;
    CardsPanel.InGameCard? inGameCard;
    float blockInputUntil;
    bool shootButtonVisible = true;
    float shownPower;
    float kickMaxForce;
    Tween? drain;

    /// <summary>The kicks, in their order round the dial, clockwise from the top.</summary>
    public enum KickButtonType
    {
        Straight,
        BackSpin,
        RightSpin,
        JumpShot,
        LeftSpin,
        TopSpin,
    }

    static GameManager Game => GameManager.GetInstance();

    bool IsKicking => drain is { IsRunning: true };

    public void Show(bool show)
    {
        var hud = MainUI.GetInstance();
        Active = show;
        hud.gameManagerInputPanel.Active = !show;
        hud.ShowBackToAimButton(show, afterShotStartedFlag: false);
        if (show)
        {
            player1SelectedCardPanel.Interactable = true;

            // The entry shows the button whole, and it must take clicks then, even if the fine aim was let go of while away.
            (blockInputUntil, shootButtonVisible) = (0, true);
            ResetShotType();
            Game.ShowPlayerAvatar(false);
            hud.SetState(MainUI.State.Shoot);
            PlayEntry();
            if (Game.GameLogic()?.IsOfflineGame() == true)
                hud.playersPanel.UpdateShootPanelPlayerCardInfo();
        }

        OnPowerBarSliderValueChanged();
    }

    /// <summary>Binds the footballer in play. The panel shows his energy and never changes it.</summary>
    public void Init(CardsPanel.InGameCard? inGameCard)
    {
        this.inGameCard = inGameCard;
        if (!GuidedPlay.ChallengeRuns)
            powerBarSlider.Value = 1;
        OnPowerBarSliderValueChanged();
        energyImage.MarkKicks(KicksEnergyCostManager.GetKicksCount(inGameCard?.maxEnergy ?? 0));
    }

    public CardsPanel.InGameCard? GetInGameCard() => inGameCard;

    public void ResetShotType() => Select(KickButtonType.Straight);

    public int GetSelectedKickType() => (int)selectedShotType;

    public bool IsInputBlocked() => blockInputUntil >= Time.Now;

    public void BlockInputUntil(float duration) => blockInputUntil = Time.Now + duration;

    public bool IsVisible() => ActiveInHierarchy;

    /// <summary>The strongest kick of the chosen kind that the footballer's energy pays for. The power is not held to it.</summary>
    public float GetKickMaxForce() => kickMaxForce;

    public void OnPowerBarSliderValueChanged()
    {
        shownPower = powerBarSlider.Value = MathF.Max(powerBarSlider.Value, MinPower);
        AskKickMaxForce();

        // A slider moved while the orb drains would fill it again and bring back the preview that the shot has put away.
        if (!IsKicking)
            energyImage.SetFill(KicksLeft(afterSpending: 0));
        powerBarSliderValueText.Text = $"{Maths.RoundToInt(shownPower * 100)}<size=-25>%\nP O W E R</size>";
        Game.UpdateCueBallTrajectory(IsKicking);
    }

    /// <summary>Chooses a kick, until the orb has drained: the kick taken is the one that the dial shows then.</summary>
    public void OnPointerDown()
    {
        var tutorial = TutorialManager.GetInstance();
        if (tutorial.ShouldDisableKickButtons())
            return;
        Select(KickDial.KickAt(Pointer.Position - spinnerImage.CanvasPosition));
        tutorial.OnKickTypeSelected(selectedShotType);
        ReportKickType();
        Game.UpdateCueBallTrajectory(false);
    }

    public void OnPointerDownAimingPanel()
    {
        if (IsInputBlocked() || !shootButtonVisible)
            return;
        Game.OnMouseDownOnRefineBar();
        ShowShootButton(false);
    }

    public void OnPointerUpAimingPanel()
    {
        Game.OnMouseUp();
        ShowShootButton(true);
    }

    public void OnShootButtonClicked()
    {
        if (IsInputBlocked() || !shootButtonVisible)
            return;
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.ButtonClick);
        BlockInputUntil(BlockedAfterShotSeconds);
        player1SelectedCardPanel.Interactable = false;
        Game.GameLogic()!.OnShotStart();

        shootButton.Scale = PressedScale;
        shootButton.ScaleTo(1, DrainSeconds, Ease.OutBack);
        var (before, after) = (KicksLeft(afterSpending: 0), KicksLeft(KicksEnergyCostManager.EnergyPerKickFixed));
        drain = TweenValue(before, after, DrainSeconds, energyImage.SetFill, Ease.OutExpo).Then(Kick);
        Game.UpdateCueBallTrajectory(true);
    }

    public void OnBackToAimButtonClicked()
    {
        // The drain ends in the kick whatever is on screen then, so going back to aim during it would shoot from the aim panel.
        if (IsVisible() && !IsKicking)
            MainUI.GetInstance().ShowAimPanel();
    }

    // Lessons and challenges set the slider themselves.
    protected override void Frame()
    {
        if (powerBarSlider.Value != shownPower)
            OnPowerBarSliderValueChanged();
    }

    void OnPowerDragged(float power)
    {
        TableSoundsManager.GetInstance().OnPowerSliderValueChanged(power);
        OnPowerBarSliderValueChanged();
    }

    void Select(KickButtonType kick)
    {
        selectedShotType = kick;
        spinnerImage.Highlight(kick);
        AskKickMaxForce();
    }

    void AskKickMaxForce() =>
        kickMaxForce = KicksEnergyCostManager.GetInstance().GetKickMaxForceForEnergy(EnergyKind(selectedShotType), inGameCard?.energy ?? 0);

    float KicksLeft(float afterSpending) =>
        inGameCard is { maxEnergy: > 0 } card ? KicksEnergyCostManager.GetKicksLeftNorm(card.energy - afterSpending, card.maxEnergy) : 0;

    // In rooms without the preview the camera looks flat along the shot, and the cue ball lies right behind this button.
    void ShowShootButton(bool show)
    {
        if (Game.IsCueBallTrajectoryEnabled())
            return;
        shootButtonVisible = show;
        shootButtonImage.CancelTweens();
        shootButtonImage.Alpha = show ? 0 : 1;
        shootButtonImage.FadeTo(show ? 1 : 0, ShootButtonFadeSeconds);
    }

    void Kick()
    {
        // A match that ended during the drain, by the clock or by the opponent leaving, has no table left to kick on.
        if (!Game.isGameRunning)
            return;
        var hud = MainUI.GetInstance();
        Game.ShowPlayerAvatar(true);
        hud.SetState(MainUI.State.Playing);
        hud.gameManagerInputPanel.Active = true;
        hud.ShowBackToAimButton(false, afterShotStartedFlag: true);

        Action kick = selectedShotType switch
        {
            KickButtonType.BackSpin => Game.OnShootBackSpinButtonClicked,
            KickButtonType.RightSpin => Game.OnShootSpinRightButtonClicked,
            KickButtonType.JumpShot => Game.OnShootJumpButtonClicked,
            KickButtonType.LeftSpin => Game.OnShootSpinLeftButtonClicked,
            KickButtonType.TopSpin => Game.OnShootTopSpinButtonClicked,
            _ => Game.OnShootButtonClicked,
        };
        kick();

        // The other kicks were counted when they were chosen; this one needs no choosing.
        if (selectedShotType == KickButtonType.Straight)
            ReportKickType();
    }

    static KicksEnergyCostManager.KickType EnergyKind(KickButtonType kick) => kick switch
    {
        KickButtonType.JumpShot => KicksEnergyCostManager.KickType.Jump,
        KickButtonType.TopSpin => KicksEnergyCostManager.KickType.TopSpin,
        KickButtonType.BackSpin => KicksEnergyCostManager.KickType.BackSpin,
        KickButtonType.RightSpin or KickButtonType.LeftSpin => KicksEnergyCostManager.KickType.SideSpin,
        _ => KicksEnergyCostManager.KickType.Shoot,
    };

    void ReportKickType() => EventsManager.Report("kick_type", selectedShotType.ToString());
}
