namespace Ravelund.Game.Home;

/// <summary>The screen on which a locker gives up its contents, and the player collects them.</summary>
[Template("Prefabs/UI/OpenLockerDialog")]
public sealed partial class OpenLockerDialog : HomeDialogPanel
{
    const float FlightDelay = 0.5f;

    readonly List<OpenLockerCard> cardsList = [];
    OpenUserLockerResponse response = new();
    Action? closeCallback;
    Action? lockerOpenedCallback;
    bool activatedFromHomeMainPanel = true;
    bool dontAddCurrencyToUser;
    bool openLockerButtonClicked;
    bool closeButtonClickedFlag;

    static HomeDialog Root => Instances.Get<HomeDialog>();
    static SoundsManager Speaker => SoundsManager.GetInstance();

    public static OpenLockerDialog? GetInstance() => Instances.Find<OpenLockerDialog>();

    /// <param name="response">The contents. Its locker type is changed to the one that is shown.</param>
    /// <param name="closeCallback">Runs when the screen has gone.</param>
    /// <param name="activatedFromHomeMainPanel">The home tab comes back afterwards, and settles what the XP has earned.</param>
    /// <param name="dontAddCurrencyToUser">The prizes are only for show: no coin, gem or card is credited.</param>
    /// <param name="lockerOpenedCallback">Runs when the player opens the door.</param>
    public void Init(
        OpenUserLockerResponse response,
        Action? closeCallback = null,
        bool activatedFromHomeMainPanel = true,
        bool dontAddCurrencyToUser = false,
        Action? lockerOpenedCallback = null)
    {
        (this.response, this.closeCallback, this.lockerOpenedCallback) = (response, closeCallback, lockerOpenedCallback);
        (this.activatedFromHomeMainPanel, this.dontAddCurrencyToUser) = (activatedFromHomeMainPanel, dontAddCurrencyToUser);
        response.lockerType = LockerRules.OpensAs(response.lockerType);
        lockerPanel.Show(response.lockerType);
    }

    public void OnLockerClicked()
    {
        if (openLockerButtonClicked)
            return;
        openLockerButton.Animate();
        OnOpenButtonClicked();
    }

    public void OnOpenButtonClicked()
    {
        if (openLockerButtonClicked)
            return;
        openLockerButtonClicked = true;
        prizeLockerLoopBeforeTap.Stop();
        lockerPanel.Interactable = false;
        StartRoutine(Reveal());
        Speaker.PlaySound(SoundsManager.SoundType.OpenLockerPrizeLockerCardsFly);
        lockerOpenedCallback?.Invoke();
    }

    public void OnCollectButtonClicked()
    {
        // A second press, or one after a close, would fly the coins and gems again and credit them twice.
        if (closeButtonClickedFlag)
            return;
        Speaker.PlaySound(SoundsManager.SoundType.PrizesCollected);
        foreach (var card in cardsList)
            card.ScaleTo(0, StepSeconds, Ease.InBack);

        var (home, system) = (Root, SystemManager.GetInstance());
        if (!dontAddCurrencyToUser)
        {
            // The offer of free coins already reckons with those on their way.
            system.SetPendingSoftCurrency(response.coins);
            HomeMainPanel.GetInstance()?.OnCoinsUpdated();
        }
        gemsPanel.FlyTo(home.gemsImage, FlightDelay, dontAddCurrencyToUser ? null : () => home.AddGemsAnimated(response.gems));
        coinsPanel.FlyTo(home.coinsImage, FlightDelay, () =>
        {
            system.SetPendingSoftCurrency(0);
            if (!dontAddCurrencyToUser)
                home.AddCoinsAnimated(response.coins);
        });
        OnCloseButtonClicked();
    }

    public void OnCloseButtonClicked()
    {
        closeButtonClickedFlag = true;
        Root.ForceHideNavBar(false);
        collectPanel.MoveYTo(-collectPanel.Height, StepSeconds, Ease.InBack);
        Deactivate();

        // A tutorial replayed from the menu shows cards that the server never gave: credited, they would be copies that the next
        // login takes away again.
        if (dontAddCurrencyToUser)
            return;
        foreach (var card in response.cards)
            UserData.GetInstance().AddUserCard(card.id, card.amount);
    }

    /// <summary>Drops the screen without crediting anything: the server holds the rewards, and the next login brings them.</summary>
    public void CloseImmediately()
    {
        Root.ForceHideNavBar(false);
        Leave();

        // Nothing else brings back what the screen took: a login over it would leave the home tab hidden and the top bar deaf.
        UncoverHome();
    }

    protected override void Wake()
    {
        Instances.Set(this);
        DeactivateImmediate();
        SetParentAndStretchToSize(Root.panelsParent);
        Root.ForceHideNavBar(true);

        var seconds = HomeMainPanel.GetInstance()?.SetActive(false) ?? 0;
        After(seconds, () => Activate());
    }

    protected override void Start()
    {
        Root.topBar.Enable(false);
        if (!Speaker.IsSoundMuted())
            prizeLockerLoopBeforeTap.Play();
    }

    protected override void onDeactivatedTransitionEnded()
    {
        if (activatedFromHomeMainPanel)
        {
            Root.ActivateHomeMainPanel(() => Finish(closeCallback ?? Root.HandlePendingOperations));
        }
        else
        {
            Finish(closeCallback);
            UncoverHome();
        }
        Leave();
    }

    // Unless the next locker of a purchase has taken over. Waking hid the home tab whoever called: a caller that is not the tab
    // itself would otherwise leave the player on Home with no tab to see.
    void UncoverHome()
    {
        if (GetInstance() is { } open && open != this)
            return;
        if (Root.GetCurrentPanel() == HomeDialog.PanelsEnum.Home && HomeMainPanel.GetInstance()?.IsActive() == false)
            Root.ActivateHomeMainPanel();
        Root.ShowNavBar(true, animateIfNeeded: true);
    }

    void Leave()
    {
        Root.topBar.Enable(true);

        // Only while it is still this screen: the close callback of a purchase's chain has already opened the next locker's.
        Instances.Release(this);
        Destroy();
    }

    void Finish(Action? next)
    {
        if (response.xp > 0)
            UserData.GetInstance().xp += response.xp;
        next?.Invoke();
    }
}
