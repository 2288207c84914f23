namespace Ravelund.Game.Home;

/// <summary>A screen inside the home screen. It says which of the two bars show while it does.</summary>
public class HomeDialogPanel : AnimatedCanvas
{
    public bool topBarVisible = true;
    public bool navBarVisible = true;

    public override float SetActive(bool active, Action? onActionFinished = null)
    {
        if (active)
            ShowBars();
        return base.SetActive(active, onActionFinished);
    }

    /// <summary>The back key, while this screen is the one off the tabs. It goes back to the home tab unless the screen says otherwise.</summary>
    public virtual void OnBackKey() => HomeDialog.GetInstance()?.SetCurrentPanel(HomeDialog.PanelsEnum.Home);

    public virtual void SetActiveWithoutAnimations(bool active)
    {
        Active = active;
        if (active)
            ShowBars();
    }

    void ShowBars()
    {
        HomeDialog.GetInstance()?.ShowTopBar(topBarVisible);
        HomeDialog.GetInstance()?.ShowNavBar(navBarVisible, animateIfNeeded: true);
    }
}
