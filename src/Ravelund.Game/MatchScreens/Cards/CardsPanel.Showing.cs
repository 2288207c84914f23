/*
 * Runs the panel's life on screen. Show(true) resets the choice, lays out the cards and then calls
 * open for the animation; Close animates it away, and Show(false) cuts it off at once. During
 * Close the flags drop first, while Active stays true until the popup has shrunk. Each animation
 * cancels the one before it, since a leftover ending could hide what has just been shown.
 */
namespace Ravelund.Game.MatchScreens;

// Opening and closing, the error line and the card details.
public partial class CardsPanel
{
    const float MotionSeconds = 0.5f;
    const float ErrorSeconds = 2;
    const float ShotBlockedSeconds = 1;

    bool isOpen;
    bool isVisible;
    bool mouseDownFlag;

    public bool IsOpen() => isOpen;

    public bool IsVisible() => isVisible;

    public bool IsDragging() => mouseDownFlag;

    public void SetIsDragging(bool dragging) => mouseDownFlag = dragging;

    public void OnOpenImageClicked()
    {
        var shootPanel = MainUI.GetInstance().shootPanel;
        if (shootPanel.IsInputBlocked())
            return;
        if (isOpen)
        {
            Close();
            return;
        }

        // Input blocked here also stops this handler at its first check, so a quick second click
        // does not close the panel again.
        shootPanel.BlockInputUntil(ShotBlockedSeconds);
        Show(true, disableXButton: false);
        EventsManager.Report("change_player_in_game");
    }

    public void Show(bool show, bool disableXButton)
    {
        isVisible = Active = show;
        selectedPlayerCardButton.Interactable = !show;
        if (!show)
        {
            isOpen = false;
            CancelTweens();

            // A paid deploy's glide of the DP bar goes with the panel's tweens, and the bar would stay where it was cut.
            ShowDp(currentDp);
            return;
        }

        PlayersPanel.GetInstance().CloseEmojiPanelIfVisible(immediate: false);
        hideError();
        // OnDeploySlot refuses a manual choice once this is set, so each opening must clear it.
        isCardDeployed = false;
        // The mover's cards go on first; otherwise the check for an available card below would
        // judge the other side's buttons.
        if (SideToMove is { } side)
            LayOut(side);
        CollapseCardInfo(animated: false);
        if (FirstAvailable() == null)
            Refill();
        open();
        // No close button during the countdown, when Close would refuse anyway.
        xButton.Active = autoSelectCounter <= 0 && !disableXButton;
    }

    public void Close()
    {
        selectedPlayerCardButton.Interactable = true;
        hideError();
        // The opening choice cannot be skipped. OnDeploySlot resets the countdown before it closes
        // the panel, so a deploy gets past this.
        if (autoSelectCounter > 0)
            return;
        isVisible = false;
        // An automatic deploy gets here with the panel shut, and a second Close while it shrinks;
        // neither may start the animation again.
        if (!isOpen)
            return;
        isOpen = false;
        panelImage.CancelTweens();
        mainPanel.CancelTweens();
        // From where the fade-in has got to: a panel closed as it opens would first flash to the full shade.
        panelImage.FadeTo(0, MotionSeconds);
        mainPanel.ScaleTo(0, MotionSeconds, Ease.InBack).Then(() => Active = false);
    }

    public void OnCardButtonInfoButtonClicked(InGameCardButton cb)
    {
        var card = cb.GetInGameCard()!;
        foreach (var other in cardsButtons.Where(button => button != cb))
            other.HideBackButton();
        cardInfoPanel.Init(card);
        cardInfoPanel.Active = true;
        // A collapse still under way would otherwise end by hiding the details just opened.
        cardInfoPanel.CancelTweens();
        cardInfoPanel.ScaleTo(1, MotionSeconds, Ease.OutBack);
    }

    public void OnCardButtonBackButtonClicked() => CollapseCardInfo(animated: true);

    void open()
    {
        isOpen = true;
        panelImage.CancelTweens();
        // Drops a pending Close as well, whose last step would deactivate the reopened panel.
        mainPanel.CancelTweens();
        (panelImage.Alpha, mainPanel.Scale) = (0, 0);
        panelImage.FadeTo(1, MotionSeconds);
        mainPanel.ScaleTo(1, MotionSeconds, Ease.OutBack);
    }

    void CollapseCardInfo(bool animated)
    {
        foreach (var button in cardsButtons)
            button.HideBackButton();
        cardInfoPanel.CancelTweens();
        // UnitX keeps the full width and takes the height to 0, so the details fold down onto
        // their bottom edge.
        if (animated)
            cardInfoPanel.ScaleTo(Vector2.UnitX, MotionSeconds, Ease.InBack).Then(() => cardInfoPanel.Active = false);
        else
            (cardInfoPanel.ScaleXY, cardInfoPanel.Active) = (Vector2.UnitX, false);
    }

    void showError(string text)
    {
        // Without this, an earlier error's fade would hide the new text early. Each error stays 2
        // seconds and fades for another half.
        errorText.CancelTweens();
        (errorText.Text, errorText.Colour, errorText.Alpha, errorText.Active) = (text, Colour.White, 1, true);
        errorText.FadeTo(0, MotionSeconds).Delay(ErrorSeconds).Then(hideError);
    }

    void hideError()
    {
        errorText.CancelTweens();
        errorText.Active = false;
    }
}
