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
        var wasLive = IsLive;
        Active = show;

        // Coming live, it has shown itself already.
        if (!show || IsLive == wasLive)
            Refresh(show);
    }

    public void UpdateCardInfo()
    {
        if (!Active)
            return;
        var card = PlayersPanel.GetInstance().GetCurrentPlayerCard();
        cardsStatsPanel.Active = card != null;

        // The title names the mover whenever the card does: shown before his first report of the match, it would still name the
        // last match's player.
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

    /// <summary>It shows itself whenever it comes live, through the HUD as well as by its own showing.</summary>
    protected override void OnEnabled() => Refresh(show: true);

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
        (dotsCount, dotsNextAnimationTime, stateText.Text) = (0, Time.Now + DotSeconds, stateString + Dots[0]);
        ShowTitle();
    }

    void ShowTitle() => cardStatsTitleText.Text = string.Format(LocalizationManager.Get("{0} is now playing with:"), MoverName);

    void Refresh(bool show)
    {
        stateText.Text = "";

        // Or the dots would bring the last turn's sentence back the next time that the panel shows.
        if (!show)
            stateString = "";
        UpdateCardInfo();
    }

    void ShowDots(int count)
    {
        (dotsCount, dotsNextAnimationTime) = (count, Time.Now + DotSeconds);
        if (stateString.Length > 0)
            stateText.Text = stateString + Dots[count];
    }
}
