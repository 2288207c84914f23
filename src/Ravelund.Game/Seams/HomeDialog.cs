/*
 * Home canvas with its tabs, bars and coin and gem displays; GetInstance may give null. Two
 * methods hand control on within the call, ActivateHomeMainPanel to its callback and Deactivate to
 * the next canvas.
 */
namespace Ravelund.Game;

[Template("Prefabs/UI/HomeDialog")]
public sealed class HomeDialog : Canvas
{
    public static HomeDialog? GetInstance() => Instances.Find<HomeDialog>();
    public void Show(bool show, bool hideAllPanels) { }
    public void UpdateCoins() { }
    public void UpdateGems() { }
    public void ShowFriendsLeaderboards() { }
    public enum PanelsEnum { Store, Cards, Home, Friends, Replay, Rooms, Leaderboards, Trophies, Profile, Unknown = 999 }
    /// <summary>
    /// Starts as Store, the enum's zero value, not Home.
    /// </summary>
    public PanelsEnum currentSelectedTab;
    /// <summary>
    /// This and the four properties below return the dialog itself, so hiding or moving topBar acts
    /// on the whole dialog.
    /// </summary>
    public Widget topBar => this;
    public Widget mainPanel => this;
    public Widget panelsParent => this;
    public Widget coinsImage => this;
    public Widget gemsImage => this;
    public void SetCurrentPanel(PanelsEnum panel) { }
    /// <summary>
    /// The callback runs before this method returns; null is allowed and skipped.
    /// </summary>
    public void ActivateHomeMainPanel(Action? onActionFinished) => onActionFinished?.Invoke();
    /// <summary>
    /// The next canvas is activated here, while this dialog's own state is left as it is.
    /// </summary>
    public void Deactivate(AnimatedCanvas canvasToActivateOnEnd) => canvasToActivateOnEnd.Activate();
    public void OnCloseButtonClicked() { }
    public void OnCoinsPanelClicked() { }
    public void ShowTopBar(bool flag) { }
    public void ShowNavBar(bool flag, bool animateIfNeeded) { }
    public void DisableInputForDuration(float seconds) { }
    public void UpdateNotificationsCount() { }
    public void SetPendingFriendsCount(int count) { }
    public void AddCoinsAnimated(int amount) { }
    public void AddGemsAnimated(int amount) { }
    public void SetBgImageToCurrentRoomBG() { }
}
