/*
 * Shows one player's place, score, name and picture, for both the trophy and the league lists. The
 * visible body, mainPanel, can be taken out of the row and put back, which lets LeaguePanel move
 * it over the others while the row itself keeps its place in the list. Whoever detaches the body
 * must call ReattachMainPanel to restore its parent, position, scale and layout.
 */
namespace Ravelund.Game.Social;

/// <summary>The row of a ranked player. Its rank counts from 0 and is shown from 1.</summary>
public sealed class LeaderboardPlayerItem : PlayerRow
{
    const long CoinsPerLeaguePoint = 100;

    static readonly BoxStyle Highlight = new(Colour.White) { Radius = Theme.ListRow.Radius };

    readonly PlayerInfo playerInfo;
    readonly Panel highlightImage;
    Action<LeaderboardPlayerItem>? onClickCallback;
    int rank;

    public LeaderboardPlayerItem(PlayerInfo playerInfo, int rank)
    {
        this.playerInfo = playerInfo;
        highlightImage = mainPanel.Add(new Panel(Highlight) { Anchor = Anchor.Fill, Active = false });
        UpdateRank(rank);
    }

    public int UserId => playerInfo.userId;

    public void Init(
        Widget parent, ScrollView viewport, bool scoreIsTrophiesFlag, bool inTopList, Action<LeaderboardPlayerItem>? onClickCallback = null)
    {
        this.onClickCallback = onClickCallback;
        // A negative score is shown as 0.
        var score = Math.Max(0, playerInfo.score);
        // League scores are shown as coins: 25 points become 2500 before they are shortened. The
        // constant is a long, so the product is not limited to the range of an int.
        scoreText.Text = scoreIsTrophiesFlag ? $"{score}" : Utils.ToSimpleK(score * CoinsPerLeaguePoint, "0.##");
        Fill(parent, viewport, playerInfo.userId, playerInfo.userName, playerInfo.userImageUrl, inTopList, scoreIsTrophiesFlag);
    }

    public override void OnClicked()
    {
        // A callback replaces the player dialog; it does not run in addition to it.
        if (onClickCallback != null)
        {
            onClickCallback(this);
            return;
        }
        UIManager.CreateDialog<PlayerInfoPopupDialog>()
            .Init(playerInfo.userId, playerInfo.userName ?? "", playerInfo.userImageUrl, Portrait, showSocialButtons: false);
    }

    public int GetRank() => rank;

    public void UpdateRank(int rank) => (this.rank, rankText.Text) = (rank, $"{rank + 1}");

    public Colour GetBgColor() => mainPanel.Tint;

    public void SetBgColor(Colour colour) => mainPanel.Tint = colour;

    public Widget GetMainPanelRT() => mainPanel;

    /// <summary>
    /// At alpha 0 the highlight is switched off altogether.
    /// </summary>
    public void SetHighlight(float alpha) => (highlightImage.Active, highlightImage.Alpha) = (alpha > 0, alpha);

    /// <summary>Lifts the row's body out of its place in the list, to move freely over the others.</summary>
    public void DetachMainPanel(Widget newParent)
    {
        mainPanel.IgnoresLayout = true;
        mainPanel.MoveUnder(newParent);
    }

    /// <summary>
    /// Undoes both the detaching and the animation: position and scale are reset because the body
    /// was moved and scaled under another parent.
    /// </summary>
    public void ReattachMainPanel()
    {
        Add(mainPanel);
        (mainPanel.Position, mainPanel.Scale, mainPanel.IgnoresLayout) = (Vector2.Zero, 1, false);
    }

    /// <summary>
    /// A detached body hangs under another widget and would not go with its row, so it is destroyed
    /// explicitly.
    /// </summary>
    protected override void OnDestroyed() => mainPanel.Destroy();
}
