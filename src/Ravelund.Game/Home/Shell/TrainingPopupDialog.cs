/*
 * Lets the player choose between challenges and online rooms, and keeps the rooms locked until
 * enough challenges are finished. Wake reads the counts once and sets both subtitles and the
 * online button from them. Each choice hands its next step to CloseFor as a callback.
 */
namespace Ravelund.Game.Home;

/// <summary>The choice behind the Play button: the challenges, or the rooms once enough challenges are done.</summary>
[Template("Prefabs/UI/Popups/TrainingPopupDialog")]
public sealed partial class TrainingPopupDialog : PopupDialog
{
    const int FirstChallengeId = 1;

    static ChallengesManager Challenges => ChallengesManager.GetInstance();

    public static TrainingPopupDialog? GetInstance() => Instances.Find<TrainingPopupDialog>();

    public void OnTrainButtonClicked() => CloseFor(() =>
    {
        // With nothing finished yet the first challenge starts directly; from one finished on, the
        // list opens instead.
        if (Challenges.GetFinishedChallengesCount() == 0)
            Challenges.StartChallenge(FirstChallengeId);
        else
            UIManager.CreateDialog<ChallengesListDialog>();
    });

    public void OnOnlineButtonClicked() => CloseFor(() => HomeDialog.GetInstance()?.SetCurrentPanel(HomeDialog.PanelsEnum.Rooms));

    protected override void Wake()
    {
        Instances.Set(this);
        var (finished, needed) = (Challenges.GetFinishedChallengesCount(), Challenges.GetOnlineUnlockChallengesCount());
        trainButtonText.Text = string.Format(
            LocalizationManager.Get("{0}/{1} Challenges Completed"), finished, Challenges.GetChallengesCount());
        // Meeting the number is enough: with 3 needed, 2 finished keeps the button locked and 3
        // opens it. The subtitle below follows the same result.
        onlineButton.Interactable = finished >= needed;
        onlineButtonText.Text = onlineButton.Interactable
            ? LocalizationManager.Get("Go get'em!")
            : string.Format(LocalizationManager.Get("Unlocks after {0} completed challenges"), needed);
    }
}
