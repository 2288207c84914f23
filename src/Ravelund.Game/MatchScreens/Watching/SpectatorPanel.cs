namespace Ravelund.Game.MatchScreens;

/// <summary>Takes the place of the shot controls in the opponent's turn: what he is doing, and with which footballer.</summary>
public sealed partial class SpectatorPanel : Widget
{
    const float DotSeconds = 0.5f;

    static readonly string[] Dots = [".", "..", "..."];

    string stateString = "";
    float dotsNextAnimationTime;
    int dotsCount;

    static string MoverName => RichText.Escape(GameManager.GetInstance().GameLogic()?.GetCurrentPlayer()?.userName);

    public void Show(bool show)
    {
        Active = show;
        stateText.Text = "";

        // Or the dots would bring the last turn's sentence back the next time that the panel shows.
        if (!show)
            stateString = "";
        UpdateCardInfo();
    }

    public void UpdateCardInfo()
    {
        if (!Active)
            return;
        var card = PlayersPanel.GetInstance().GetCurrentPlayerCard();
        cardsStatsPanel.Active = card != null;
        ShowTitle();
        if (card == null)
            return;
        cardView.Show(card);
        statsPanel.Show(card);
    }

    public void OnPlayShotMessage() => Tell("{0} took a shot");

    public void UpdateState(AimRequest msg)
    {
        if (msg.state == AimRequest.StateEnum.AIM_REQUEST_STATE_NONE)
            return;
        Tell(msg.state switch
        {
            AimRequest.StateEnum.AIM_REQUEST_STATE_AIM => "{0} is aiming",
            AimRequest.StateEnum.AIM_REQUEST_STATE_SHOOT => "{0} is ready to shoot",
            AimRequest.StateEnum.AIM_REQUEST_STATE_BALL_IN_HAND => "{0} is placing the cue ball",
            AimRequest.StateEnum.AIM_REQUEST_STATE_POCKET_SELECT => "{0} is selecting a pocket",
            _ => "",
        });
    }

    protected override void Frame()
    {
        if (Time.Now >= dotsNextAnimationTime)
            ShowDots((dotsCount + 1) % Dots.Length);
    }

    void Tell(string sentence)
    {
        // Shown first, because showing clears the sentence, which would then be missing for the first half second.
        if (!Active)
            MainUI.GetInstance().ShowSpectatorPanel(true);
        stateString = sentence.Length == 0 ? "" : string.Format(LocalizationManager.Get(sentence), MoverName);
        ShowDots(0);
        ShowTitle();
    }

    void ShowTitle() => cardStatsTitleText.Text = string.Format(LocalizationManager.Get("{0} is now playing with:"), MoverName);

    void ShowDots(int count)
    {
        (dotsCount, dotsNextAnimationTime) = (count, Time.Now + DotSeconds);
        stateText.Text = stateString.Length == 0 ? "" : stateString + Dots[count];
    }
}
