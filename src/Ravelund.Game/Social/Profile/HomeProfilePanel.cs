/*
 * Fills the profile screen when it opens and lets the player collect achievement rewards.
 * OnEnabled calls Init, which clears old rows, writes the statistics and starts a routine that
 * adds the achievement rows over several frames. A click on a row comes back to
 * OnAchievementClicked, which locks the rows, asks the server, and unlocks them after
 * OnCollectAnswered has dealt with the reply. On closing, reset stops the routine and the profile
 * button returns to the home tab.
 */
namespace Ravelund.Game.Social;

/// <summary>The player's record and achievements, as they stand when the screen opens.</summary>
public sealed partial class HomeProfilePanel : HomeDialogPanel
{
    const float ScrollAfterSeconds = 0.5f;
    const float ButtonReturnSeconds = 0.5f;
    const float HomeTabReturnSeconds = 1;

    readonly List<HomeProfileStatsPanelAchievementItem> achievementsItems = [];
    /// <summary>
    /// Kept from Init so that a collected reward can raise the number shown without rebuilding the
    /// statistics.
    /// </summary>
    HomeProfileStatsPanelItem? gemsItem;
    /// <summary>
    /// Not cleared by reset: if the screen is closed and reopened while a collect waits, the new
    /// rows start locked until the reply comes.
    /// </summary>
    bool isCollecting;

    static AchievementsInfoManager Achievements => AchievementsInfoManager.GetInstance();

    public static HomeProfilePanel? GetInstance() => Instances.Find<HomeProfilePanel>();

    public void Init()
    {
        reset();
        var player = UserData.GetInstance();
        // The ratio is shown as a fraction and never divided, so a new player gets "0/0"; 7 wins
        // and 5 losses give "12" and "7/12".
        var games = player.totalWins + player.totalLoses;
        profileNameText.Text = player.userName;
        insertStat("icons/whistle", "Games Played", $"{games}");
        insertStat("icons/trophy", "Games Win Ratio", $"{player.totalWins}/{games}");
        insertStat("icons/medal", "Total Coins Won", $"{player.totalCoinsWon:n0}");
        insertStat("icons/coin", "Coins", $"{player.softCurrency:n0}");
        gemsItem = insertStat("icons/gem", "Gems", $"{player.hardCurrency:n0}");
        achievementsCountText.Text = $"{Achievements.GetFinishedAchievementsCount()}/{Achievements.GetAchievementsCount()}";
        StartRoutine(AddAchievements());
    }

    public void OnAchievementClicked(HomeProfileStatsPanelAchievementItem item)
    {
        if (!item.achievement.finished)
            return;
        SetCollecting(true);
        var request = new CollectUserAchievementRequest { achievementId = item.achievement.id };
        // Keeps the default answer on a disconnect, since only this reply unlocks the rows.
        CommManager.GetInstance().Request<CollectUserAchievementResponse>(request, reply =>
        {
            OnCollectAnswered(item, reply);
            SetCollecting(false);
        });
    }

    public void OnCloseButtonClicked() => HomeDialog.GetInstance()?.SetCurrentPanel(HomeDialog.PanelsEnum.Home);

    /// <summary>
    /// Puts the profile button back without its flight; it does not switch the panel off itself.
    /// </summary>
    public void CloseImmediately() => onActivated(activated: false, immediate: true);

    protected override void Wake()
    {
        base.Wake();
        Instances.Claim(this);
    }

    protected override void OnEnabled()
    {
        // The home screen switches its panels off right after it wakes; only a real opening is worth filling.
        if (isActive)
            Init();
    }

    protected override void OnDisabled() => reset();

    protected override void onActivated(bool activated, bool immediate)
    {
        if (!activated)
            ReturnProfileButton(immediate);
    }

    // A passing error, said as "Something went wrong" with the row kept: taking it for "already collected" would hide a reward that
    // the server still holds for the player.
    static bool MayWorkLater(OperationErrorEnum error) => error
        is OperationErrorEnum.OP_ERROR_BUSY
        or OperationErrorEnum.OP_ERROR_UNAUTHORIZED
        or OperationErrorEnum.OP_ERROR_RECONNECT_TO_MAIN_SERVER;

    static void ReturnProfileButton(bool immediate)
    {
        // Acts only while the button still stands under the home dialog's main panel, so a second
        // close after PutBack changes nothing.
        if (HomeDialog.GetInstance() is not { } home
            || HomeMainPanel.GetInstance() is not { } tab
            || tab.profileButton.Parent != home.mainPanel)
            return;
        var button = tab.profileButton;
        // Stops a flight under way and its waiting PutBack, which would otherwise act on the
        // button again after this return.
        button.CancelTweens();
        if (immediate)
        {
            button.Position = HomeMainPanel.ProfileButtonPosition;
            PutBack();
            return;
        }
        button.MoveTo(HomeMainPanel.ProfileButtonPosition, ButtonReturnSeconds, Ease.InBack);
        // The flight takes half a second. With the home tab selected, the button waits another
        // half second after landing before it changes parent.
        button.After(home.currentSelectedTab == HomeDialog.PanelsEnum.Home ? HomeTabReturnSeconds : ButtonReturnSeconds, PutBack);

        void PutBack()
        {
            tab.EnableTransitionElement(button, true);
            button.MoveUnder(tab.headPanel);
        }
    }

    void reset()
    {
        // The routine must stop before the columns are emptied, or it would go on adding rows of
        // the old filling.
        StopRoutines();
        statsItems.DestroyChildren();
        achievementRows.DestroyChildren();
        achievementsItems.Clear();
    }

    HomeProfileStatsPanelItem insertStat(string icon, string name, string value)
    {
        var row = statsItems.Add(new HomeProfileStatsPanelItem(icon));
        row.Init(LocalizationManager.Get(name), value);
        return row;
    }

    // One a frame, so that the opening does not stutter.
    IEnumerable<Wait> AddAchievements()
    {
        scrollRect.JumpTo(statsTitleItem, ScrollAfterSeconds);
        // Copied first, because the loop pauses a frame after each row, and a List that changes
        // during its enumeration throws.
        foreach (var achievement in Achievements.GetActiveAchievementsList(true).ToList())
        {
            var row = achievementRows.Add(new HomeProfileStatsPanelAchievementItem(this, achievement));
            row.Init();

            // A row made while a collect waits is locked with the others: a tap on it would send a second collect before the first
            // is answered.
            row.Enable(!isCollecting);
            achievementsItems.Add(row);
            yield return Wait.NextFrame;
        }
    }

    void SetCollecting(bool collecting)
    {
        isCollecting = collecting;
        achievementsItems.ForEach(row => row.Enable(!collecting));
    }

    void OnCollectAnswered(HomeProfileStatsPanelAchievementItem item, CollectUserAchievementResponse? reply)
    {
        if (reply == null || MayWorkLater(reply.error))
        {
            UtilsEngine.ShowSomethingWentWrongDialog();
            return;
        }

        Achievements.OnAchievementCollected(item.achievement.id);
        // Taken off the list before SetCollecting(false) runs, so the unlocking passes over this
        // row and it cannot be clicked again while it shrinks away.
        achievementsItems.Remove(item);
        if (reply.error == OperationErrorEnum.OP_ERROR_NONE)
        {
            EventsManager.Report("achievement_collected", $"{item.achievement.id}");
            // Must come before OnCollected, which can credit the gems at once: with 120 gems and a
            // reward of 5 this shows 125, but after the credit it would count the reward twice.
            gemsItem?.SetValue($"{UserData.GetInstance().hardCurrency + reply.hardCurrency:n0}");
            item.OnCollected();
        }
        else
        {
            item.Destroy();
            UtilsEngine.ShowMessageDialog("Achievement already collected.", false, null, false, "OK");
        }
    }
}
