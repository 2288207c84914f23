/*
 * Init lists the achievements, and a choice in the drop-down goes through ShowSelection, which
 * sets up the OK button and the input row for it. OK stores the typed progress directly or, for a
 * collected achievement, first asks the server to reset it. Both ways lead to Store, which updates
 * the manager and hides the panel.
 */
namespace Ravelund.Game.DevTools;

/// <summary>Sets an achievement's progress in this game alone, or resets a collected one on the server.</summary>
public sealed class DevDialogEnterAchievementProgressPanel : DevQuestionPanel
{
    readonly Dropdown dropDown;
    readonly Widget valueRow;
    readonly TextField valueInputField;
    readonly Label maxText;
    List<AchievementsInfoManager.Achievement> listed = [];

    public DevDialogEnterAchievementProgressPanel() : base(height: 480) => fields.With(
        dropDown = new Dropdown(Theme.Control) { Width = 540, OnChanged = _ => ShowSelection() },
        valueRow = new Row { Spacing = 20 }.With(
            new Label(Theme.Number, "0"),
            valueInputField = new TextField(Theme.Control) { Width = 280 },
            maxText = new Label(Theme.Number)));

    /// <summary>
    /// Null when the list is empty, and then ShowSelection and OnOk do nothing.
    /// </summary>
    AchievementsInfoManager.Achievement? selectedAchievement => listed.ElementAtOrDefault(dropDown.Value);

    public void Init()
    {
        listed = AchievementsInfoManager.GetInstance().GetAchievementsList();
        dropDown.Options = listed.ConvertAll(achievement => achievement.name + (achievement.collected ? "[collected]" : ""));
        (titleText.Text, dropDown.Value, Active) = ("Achievement Progress", 0, true);
        ShowSelection();
    }

    /// <summary>
    /// Text that is not a whole number stores nothing and leaves the panel open.
    /// </summary>
    protected override void OnOk()
    {
        if (selectedAchievement is { collected: true } collected)
            Reset(collected);
        else if (selectedAchievement is { } achievement && WholeNumber(valueInputField) is { } progress)
            Store(achievement, progress);
    }

    void ShowSelection()
    {
        if (selectedAchievement is not { } achievement)
            return;
        (okButton.Text, valueRow.Active) = (achievement.collected ? "Reset" : "Update", !achievement.collected);
        (valueInputField.Text, maxText.Text) = ($"{achievement.progress}", $"{achievement.amount}");
        // Set anew for each choice because the limit differs: with an amount of 50, a typed 70
        // becomes 50.
        valueInputField.OnChanged = _ => KeepWithin(valueInputField, 0, achievement.amount);
    }

    void Reset(AchievementsInfoManager.Achievement achievement) =>
        CommManager.GetInstance().SendMessageWithProgress<ResetUserAchievementResponse>(
            "Resetting Achievement, \nPlease wait...",
            new ResetUserAchievementRequest { achievementId = achievement.id },
            reply =>
            {
                if (reply != null)
                    Log.Info($"ResetUserAchievementResponse: {reply.success}");
                // The local copy changes only after the server has agreed, so a failed reset
                // leaves it as it was.
                if (reply is { success: true })
                    Store(achievement, 0, finished: false);
                else
                    UtilsEngine.ShowSomethingWentWrongDialog();
            },
            minAnimationLength: DevDialog.RequestSeconds);

    /// <summary>
    /// When finished is not given, it follows from the progress: 50 of 50 is finished, 49 is not.
    /// Collected is cleared either way, so the panel offers Update for it next time.
    /// </summary>
    void Store(AchievementsInfoManager.Achievement achievement, int progress, bool? finished = null)
    {
        (achievement.progress, achievement.finished, achievement.collected) =
            (progress, finished ?? progress == achievement.amount, false);
        AchievementsInfoManager.GetInstance().UpdateAchievement(achievement);
        Hide();
    }
}
