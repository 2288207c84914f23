namespace Ravelund.Game.Social;

/// <summary>The league on a screen of its own, shown after loading to a player whose rank has changed.</summary>
[Template("Prefabs/UI/LeagueListDialog")]
public sealed partial class LeagueListDialog : HomeDialogPanel
{
    const float OpenAfterSeconds = 0.75f;
    const float HomeAfterSeconds = 0.15f;

    public static LeagueListDialog? GetInstance() => Instances.Find<LeagueListDialog>();

    public void Init(bool qaFlag)
    {
        HomeDialog.GetInstance()?.ShowTopBar(false);
        HomeDialog.GetInstance()?.ShowNavBar(false, false);
        HomeMainPanel.GetInstance()?.DeactivateImmediate();
        leaguePanel.Init(animateNewRank: true, qaFlag, UserData.GetInstance().userLeagueResponse);
        foreach (var part in parts)
            part.Scale = 0;
        After(OpenAfterSeconds, () => Activate());
    }

    public void OnCloseButtonClicked()
    {
        // Once it is closing, a second press (the back key after Continue) would start the closing over from where it stands.
        if (GetInstance() != this)
            return;
        Instances.Release(this);
        Deactivate();
    }

    public void CloseImmediately()
    {
        Instances.Release(this);
        Destroy();
    }

    protected override void Wake() => Instances.Set(this);

    // While a popup is open the back key is the popup's: one press would otherwise close the popup and the league under it too.
    protected override void Frame()
    {
        if (SystemManager.TakeEscapeKeyUnlessCovered())
            OnCloseButtonClicked();
    }

    protected override void onDeactivatedTransitionEnded()
    {
        Destroy();
        Tween.Call(HomeAfterSeconds, () =>
        {
            // An invitation closes this screen, and may have led into the lobby by now.
            if (GameLobbyDialog.GetInstance() == null)
                HomeDialog.GetInstance()?.Show(true, false);
        });
    }
}
