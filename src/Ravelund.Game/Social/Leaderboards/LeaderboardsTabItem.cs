namespace Ravelund.Game.Social;

/// <summary>The tab of one of the three leaderboards.</summary>
public sealed class LeaderboardsTabItem(string title, Widget board) : StripTab(title, board);
