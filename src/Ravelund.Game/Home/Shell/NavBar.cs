/*
 * Holds the row of tabs and moves it in and out over the bottom edge of the screen. Select passes
 * the choice to the tabs panel and to the toggles, which animate themselves from IsOn. Place jumps
 * to a resting position and Slide glides there; both cancel a running move first, and a slide ends
 * in Place, so a hidden bar is switched off in one spot.
 */
namespace Ravelund.Game.Home;

/// <summary>The five tabs along the bottom of the home screen.</summary>
public sealed class NavBar : Widget
{
    /// <summary>With the selected tab, which stands taller than the rest.</summary>
    public const float FullHeight = 148;

    public const float BarHeight = 130;

    const float SlideSeconds = 0.3f;
    const float JumpDistance = 10;

    /// <summary>
    /// In the order of the first five PanelsEnum values, since the friends badge and Select find a
    /// toggle by that enum.
    /// </summary>
    static readonly (string Icon, string Title)[] Tabs =
    [
        ("icons/store", "Store"),
        ("icons/cards", "Cards"),
        ("icons/ball", "Home"),
        ("icons/friends", "Friends"),
        ("icons/replay", "Replays"),
    ];

    readonly HorizontalTabsPanel tabsPanel;

    public NavBar(Action<int> onTabClicked)
    {
        (Anchor, Pivot, Height) = (Anchor.AcrossBottom, Pivot.Bottom, BarHeight);
        // The selected tab counts as SelectedWidening shares and the other four as one each. If it
        // were 1.5, a screen of 1100 would make 5.5 shares of 200.
        var size = new Vector2(Screen.Width / (Tabs.Length - 1 + HorizontalTabsPanel.SelectedWidening), BarHeight);
        Toggles = [.. Tabs.Select((tab, index) => new NavBarToggle(tab.Icon, tab.Title, () => onTabClicked(index)) { Size = size })];
        FriendsBadge = Toggles[(int)HomeDialog.PanelsEnum.Friends].Add(new CountBadge { Anchor = Anchor.Top, Position = new(42, -22), Caps = true });

        var highlight = new Panel(Theme.Blue) { Anchor = Anchor.Bottom, Pivot = Pivot.Top, Y = FullHeight, Height = FullHeight + 24 };
        this.With(
            new Panel(Theme.Bar) { Anchor = Anchor.Fill, Margins = new(-4, 0, -4, -4), BlocksPointer = true },
            tabsPanel = new HorizontalTabsPanel(highlight, Toggles, (int)HomeDialog.PanelsEnum.Home) { Anchor = Anchor.Fill });
    }

    public IReadOnlyList<NavBarToggle> Toggles { get; }
    public CountBadge FriendsBadge { get; }

    public void Select(HomeDialog.PanelsEnum tab)
    {
        tabsPanel.OnTabClicked((int)tab);
        foreach (var (index, toggle) in Toggles.Index())
            toggle.IsOn = index == (int)tab;
    }

    public void Place(bool shown)
    {
        CancelTweens();
        Y = RestingY(shown);
        // This can switch the bar off but not on, so whoever shows it sets Active first, as
        // ShowNavBar does.
        Active &= shown;
    }

    public void Slide(bool shown)
    {
        CancelTweens();
        // A bar almost in place is put there without a slide. Hidden is -148: from 0 the way is
        // 148 and it slides, from -140 it is 8 and it jumps.
        if (MathF.Abs(Y - RestingY(shown)) > JumpDistance)
            this.MoveYTo(RestingY(shown), SlideSeconds, Ease.OutCubic).Then(() => Place(shown));
        else
            Place(shown);
    }

    /// <summary>
    /// Goes down by the full height and not by BarHeight, or the top of the selected tab would
    /// still stick out.
    /// </summary>
    static float RestingY(bool shown) => shown ? 0 : -FullHeight;
}
