/*
 * Opens and closes the emoji menu and shows emojis beside the two players. The flag
 * emojiMenuVisible decides whether the menu counts as open: it drops as soon as a close begins,
 * while the panel itself stays active until its shrink has ended.
 */
namespace Ravelund.Game.MatchScreens;

// The emoji menu, and the emojis that the two players show each other.
public partial class PlayersPanel
{
    public const int EmojisCount = 20;

    const float MenuOpenSeconds = 0.5f;
    const float MenuSwellScale = 1.1f;
    const float MenuSwellSeconds = 0.15f;
    const float MenuShrinkSeconds = 0.35f;

    bool emojiMenuVisible;

    public void OnEmojiMenuButtonClicked()
    {
        if (emojiMenuVisible)
            CloseEmojiPanelIfVisible(immediate: false);
        else if (!MainUI.GetInstance().ballInHandDialog.Active && PocketSelectDialog.GetInstance() == null)
            OpenEmojiMenu();
    }

    public void OnEmojiButtonClicked(int id)
    {
        // A button reports only after its own half-second shrink, and a menu closed in the
        // meantime drops the choice unsent.
        if (!emojiMenuVisible)
            return;
        CloseEmojiPanelIfVisible(immediate: false);
        ShowPlayer1Emoji(TableMessages.Send(new EmojiRequest { emojiId = id }));
    }

    public void ShowPlayer1Emoji(EmojiRequest msg) => player1.emoji.Show(msg.emojiId);

    public void ShowPlayer2Emoji(EmojiRequest msg) => player2.emoji.Show(msg.emojiId);

    public void CloseEmojiPanelIfVisible(bool immediate)
    {
        if (!emojiMenuVisible)
            return;
        emojiMenuVisible = false;
        emojisPanel.CancelTweens();
        (emojisPanel.Scale, emojisPanel.Active) = immediate ? (0, false) : (1, true);
        if (!immediate)
        {
            emojisPanel.ScaleTo(MenuSwellScale, MenuSwellSeconds)
                .Then(emojisPanel.ScaleTo(0, MenuShrinkSeconds, Ease.InQuad))
                .Then(() => emojisPanel.Active = false);
        }
    }

    void OpenEmojiMenu()
    {
        emojiMenuVisible = true;
        // A close still under way would end by switching the reopened panel off.
        emojisPanel.CancelTweens();
        (emojisPanel.Scale, emojisPanel.Active) = (0, true);
        emojisPanel.ScaleTo(1, MenuOpenSeconds, Ease.OutBack);
        // A tapped button has shrunk to nothing, and one still shrinking would send its emoji from
        // the reopened menu.
        foreach (var button in emojisButtons)
        {
            button.CancelTweens();
            button.Scale = 1;
        }
    }
}
