/*
 * Requests the leaderboard and lays it out in two zones, the top ten and the rows below, with a
 * sign between them for the places left out. Init clears the zones and sends the request,
 * OnLeaderboard passes the reply through GlobalRanking to put the player in place, and Show builds
 * the rows. requestInProgress stops a second request while one is pending, and Reset lowers it
 * together with clearing the rows.
 */
namespace Ravelund.Game.Social;

/// <summary>The world's top ten by trophies, and the player's neighbours.</summary>
public sealed class HomeGlobalLeaderboardPanel : Widget
{
    const int TopPlaces = 10;
    const float ScrollAfterSeconds = 0.1f;

    readonly Widget topTenZoneSign;
    readonly Label topTenZoneText;
    readonly RankZone topTenPanel;
    readonly RankZone normalPanel = new();
    readonly ScrollView scrollRect;
    readonly Label loadingDataText = SocialLook.Notice("Loading...");
    bool requestInProgress;

    public HomeGlobalLeaderboardPanel()
    {
        Anchor = Anchor.Fill;
        topTenZoneSign = RankZone.Sign(Theme.Steel, "icons/arrow_down", "", out topTenZoneText);
        topTenPanel = new(topTenZoneSign, signIsLast: true);
        scrollRect = new(SocialLook.Rows().With(topTenPanel, normalPanel))
        {
            Anchor = Anchor.Fill,
            Margins = Insets.All(Theme.OutlineWidth),
        };
        this.With(scrollRect, loadingDataText);
    }

    public void Init()
    {
        if (requestInProgress)
            return;
        Reset();
        // Must follow Reset, which would lower the flag again.
        loadingDataText.Active = requestInProgress = true;
        var player = UserData.GetInstance();
        // Sends the trophies only when the server's figure differs: 1200 here against 1150 there
        // sends 1200, and equal figures send 0.
        var request = new GetLeaderboardRequest { newScore = player.trophies != player.trophiesOnServer ? player.trophies : 0 };
        CommManager.GetInstance().Request<GetLeaderboardResponse>(request, OnLeaderboard);
    }

    /// <summary>
    /// Also lowers the request flag, so the panel can ask again when it is reopened before the
    /// reply has come.
    /// </summary>
    protected override void OnDisabled() => Reset();

    void Reset()
    {
        topTenPanel.Clear();
        normalPanel.Clear();
        requestInProgress = false;
    }

    void OnLeaderboard(GetLeaderboardResponse? reply)
    {
        // Clears first, so a second reply replaces the rows of the earlier one instead of adding
        // to them.
        Reset();
        loadingDataText.Active = false;
        // A null or empty reply leaves the zones empty and the loading notice hidden.
        if (reply is not { players.Count: > 0 })
            return;

        var player = UserData.GetInstance();
        var own = new PlayerInfo
        {
            userId = player.userId,
            userName = player.userName,
            userImageUrl = player.userImageUrl,
            score = player.trophies,
        };
        Show(GlobalRanking.Of(reply.players, own, player.trophiesOnServer), player.userId);
    }

    void Show(List<(int Rank, PlayerInfo Player)> ranking, int ownId)
    {
        LeaderboardPlayerItem? own = null;
        foreach (var (rank, player) in ranking)
        {
            // The ranking counts from 1 and the row from 0, so the top place is passed as 0.
            var row = new LeaderboardPlayerItem(player, rank - 1);
            row.Init(rank <= TopPlaces ? topTenPanel : normalPanel, scrollRect, scoreIsTrophiesFlag: true, inTopList: rank <= TopPlaces);
            if (player.userId != ownId)
                continue;
            own = row;

            // The place that the list shows, counted from 1: "the global top 3" is reached at 3.
            AchievementsInfoManager.GetInstance().OnRank(GameAchievementInfo.AchievementTypeEnum.T_RANK_GLOBAL, rank);
        }

        // Takes the first row below the top ten, so the ranking must be in rank order. If that row
        // is ranked 57, then 57 - 1 - 10 = 46 places are skipped. Rank 11 gives 0, and with no
        // such row Find returns rank 0, which gives -11; both hide the sign.
        var skipped = ranking.Find(row => row.Rank > TopPlaces).Rank - 1 - TopPlaces;
        (topTenZoneSign.Active, topTenZoneText.Text) = (skipped > 0, $"{skipped:n0} POSITIONS");
        topTenPanel.Tidy();
        normalPanel.Tidy();
        topTenPanel.Active = normalPanel.Active = true;
        scrollRect.JumpTo(own, ScrollAfterSeconds);
    }
}
