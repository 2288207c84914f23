namespace Ravelund.Game.Social;

/// <summary>The tab of one of the friends screen's lists.</summary>
public sealed class FriendsTabItem(string title, HomeFriendsTabPanel list) : StripTab(title, list);
