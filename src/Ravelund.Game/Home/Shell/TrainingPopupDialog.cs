namespace Ravelund.Game.Home;

/// <summary>The choice behind the Play button: the challenges, or the rooms once enough challenges are done.</summary>
[Template("Prefabs/UI/Popups/TrainingPopupDialog")]
public sealed class TrainingPopupDialog : PopupDialog
{
    const int FirstChallengeId = 1;

    public readonly Button trainButton;
    public readonly Button onlineButton;

    readonly Label trainButtonText = Subtitle();
    readonly Label onlineButtonText = Subtitle();

    public TrainingPopupDialog() => BuildPanel(height: 610).With(
        TitleLabel(LocalizationManager.Get("Let's play!")),
        new Column { Y = -42, Spacing = 24 }.With(
            trainButton = Choice(Theme.BlueButton, "icons/train", "Train", trainButtonText, OnTrainButtonClicked),
            onlineButton = Choice(Theme.GreenButton, "icons/globe", "Online", onlineButtonText, OnOnlineButtonClicked)),
        CloseButton());

    static ChallengesManager Challenges => ChallengesManager.GetInstance();

    public static TrainingPopupDialog? GetInstance() => Instances.Find<TrainingPopupDialog>();

    public void OnTrainButtonClicked() => CloseFor(() =>
    {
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
        onlineButton.Interactable = finished >= needed;
        onlineButtonText.Text = onlineButton.Interactable
            ? LocalizationManager.Get("Go get'em!")
            : string.Format(LocalizationManager.Get("Unlocks after {0} completed challenges"), needed);
    }

    static Label Subtitle() => new(Theme.Caption) { Position = new(76, -38), Size = new(350, 66), Wrap = true };

    static AnimatedButton Choice(ButtonStyle style, string icon, string title, Label subtitle, Action onClick) =>
        new AnimatedButton(style, "", onClick) { Size = new(540, 210) }.With(
            new Picture(icon) { Anchor = Anchor.Left, Position = new(92, 4), Width = 124 },
            new Label(Theme.Title with { Size = 58 }, LocalizationManager.Get(title)) { Position = new(76, 42), Width = 350 },
            subtitle);
}
