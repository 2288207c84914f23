/*
 * Shows, hides and refreshes the two bars for the rest of the home screen. Panels call ShowTopBar
 * and ShowNavBar as they become active, and the Update methods read the balances and the inbox and
 * push them to the widgets. Two separate flags hold the nav bar back: one refuses to show it, the
 * other makes its tabs ignore taps.
 */
namespace Ravelund.Game.Home;

public sealed partial class HomeDialog
{
    bool navBarEnabled = true;
    bool forceHideNavBar;

    public IReadOnlyList<NavBarToggle> navBarToggles => navBar.Toggles;
    public Widget coinsImage => topBar.coinsButton.Icon;
    public Widget gemsImage => topBar.gemsButton.Icon;
    public Label coinsText => topBar.coinsButton.Counter;
    public Label gemsText => topBar.gemsButton.Counter;
    public Widget notificationBodyImage => topBar.notificationBodyImage;

    // A window has no notch or gesture strip to keep clear of.
    public float GetSafeAreaHeightBottom() => 0;

    public float GetSafeAreaHeightTop() => 0;

    public void ShowTopBar(bool flag)
    {
        topBar.Active = flag;
        if (flag)
            UpdateNotificationsCount();
    }

    public void ShowNavBar(bool flag, bool animateIfNeeded)
    {
        // Only showing is refused: a hide still goes through, and raising the flag does not remove
        // a bar already in view.
        if (flag && forceHideNavBar)
            return;
        // To show, the bar must be switched on before it moves. To hide, it stays on until Place
        // switches it off at its resting place.
        navBar.Active |= flag;
        if (animateIfNeeded)
            AnimateNavBar(flag);
        else
            navBar.Place(flag);
    }

    public void AnimateNavBar(bool inFlag) => navBar.Slide(inFlag);

    public void ForceHideNavBar(bool flag) => forceHideNavBar = flag;

    public void EnableNavBar(bool enabled)
    {
        navBarEnabled = enabled;
        foreach (var toggle in navBarToggles)
            toggle.Interactable = enabled;
    }

    public void UpdateCoins() => topBar.coinsButton.Show(Player.softCurrency);

    public void UpdateGems() => topBar.gemsButton.Show(Player.hardCurrency);

    public void UpdateNotificationsCount()
    {
        var inbox = NotificationsManager.GetInstance();
        topBar.ShowInbox(inbox.GetPendingNotificationsCount(), inbox.HasNewNotifications());
    }

    public void SetPendingFriendsCount(int count) => navBar.FriendsBadge.Show(count);
}
