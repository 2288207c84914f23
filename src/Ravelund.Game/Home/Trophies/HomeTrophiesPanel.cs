namespace Ravelund.Game.Home;

/// <summary>The player's trophies. Looking at them stops the cup on the home tab from turning.</summary>
public sealed partial class HomeTrophiesPanel : HomeDialogPanel
{
    public override float SetActive(bool active, Action? onActionFinished = null)
    {
        var player = UserData.GetInstance();
        if (active)
            tabsPanel.SetSelectedTab(0);
        if (active && player.lastSeenTrophies != player.trophies)
            player.lastSeenTrophies = player.trophies;
        return base.SetActive(active, onActionFinished);
    }

    // The back key is the home screen's, which brings every screen off the tabs home.
    public void OnCloseButtonClicked() => HomeDialog.GetInstance()?.SetCurrentPanel(HomeDialog.PanelsEnum.Home);
}
