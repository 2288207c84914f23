/*
 * Keeps the home tab in step with the player's data and runs its comings and goings. Wake
 * registers the panel and fills in the first values, and the Update methods refresh one piece each
 * when called. SetActive starts the promo slides and prepares the slots before the base class runs
 * the transition, at whose end the waiting lockers drop in. A video reward runs as a routine that
 * holds input back while the coins fly.
 */
namespace Ravelund.Game.Home;

/// <summary>The home tab: who the player is, their lockers, and the way to a match. The player's data keeps it current.</summary>
public sealed partial class HomeMainPanel : HomeDialogPanel
{
    readonly HomeDialog home;

    static UserData Player => UserData.GetInstance();
    static PackagesInfoManager Packages => PackagesInfoManager.GetInstance();

    public static HomeMainPanel? GetInstance() => Instances.Find<HomeMainPanel>();

    public void OnBeforeShown()
    {
        RefreshGiftLockers();
        foreach (var slot in lockerSlotButtons)
            slot.OnBeforeShown();
    }

    public override float SetActive(bool active, Action? onActionFinished = null)
    {
        if (active)
        {
            // Must precede the refresh: PinLockerButton.Show puts off an animated fill while it is
            // not active in the hierarchy, so newly won pins would not be shown.
            Active = true;
            RefreshGiftLockers();
            if (Packages.GetFirstAdsPackage() == null)
                promoButtonLeft.Active = false;
            else if (SystemManager.GetInstance().ShouldShowAdsButton())
                promoButtonLeft.SlideIn(true);
            promoButtonRight.SlideIn(Packages.HasSpecialOffer());
        }
        else
        {
            promoButtonLeft.SlideOut();
            promoButtonRight.SlideOut();
        }

        foreach (var slot in lockerSlotButtons)
            slot.OnBeforeActivated(active);
        return base.SetActive(active, onActionFinished);
    }

    public void OnLoadingDialogClosed()
    {
        OnCoinsUpdated();
        promoButtonRight.SlideIn(Packages.HasSpecialOffer());
    }

    public void OnCoinsUpdated()
    {
        var offersVideo = SystemManager.GetInstance().ShouldShowAdsButton();
        if (offersVideo != promoButtonLeft.Active)
            promoButtonLeft.Active = offersVideo;
    }

    public void UpdateTrophies() => trophiesButton.Show(Player.trophies, areNew: Player.lastSeenTrophies != Player.trophies);

    public void UpdateLevel() => levelText.Text = $"LVL {Player.level}";

    /// <summary>
    /// The bar spans the current level only. If level 4 ends at 400 XP and level 5 at 600, a player
    /// at level 5 gets the range 400 to 600. Level 1 asks for the maximum of level 0.
    /// </summary>
    public void UpdateXp(bool animate)
    {
        var levels = LevelsInfoManager.GetInstance();
        xpBar.Show(Player.xp, levels.GetLevelMaxXp(Player.level - 1), levels.GetLevelMaxXp(Player.level), animate);
    }

    public void UpdateProfileData()
    {
        nameText.Text = Player.userName;
        AssetsManager.GetInstance().LoadProfilePictureIntoImage(Player.userImageUrl, profileImage);
    }

    public void UpdateLeaderboardsButtonArrow()
    {
        var move = Player.userLastLeagueRankReposition;
        // A move of 3 shows a green-for-good arrow up and -2 an arrow down; at 0 the arrow is
        // hidden, so the sprite and tint set below do not matter.
        leaderboardsButtonArrowImage.Active = move != 0;
        leaderboardsButtonArrowImage.Sprite = Sprite.Named(move > 0 ? "icons/arrow_up" : "icons/arrow_down");
        leaderboardsButtonArrowImage.Tint = move > 0 ? Theme.Good : Theme.Bad;
    }

    /// <summary>Names the room whose scenery is behind the tab.</summary>
    public void ShowRoom(RoomsInfoManager.Room room)
    {
        roomNumberText.Text = string.Format(LocalizationManager.Get("ROOM {0}"), room.id);
        roomNameText.Text = room.name;
    }

    /// <summary>The play button shrinks away when it is pressed; this is for a press that leads nowhere.</summary>
    public void RestorePlayButton()
    {
        // A shrink still running would overwrite the scale set next.
        playButtonParent.CancelTweens();
        playButtonParent.Scale = 1;
    }

    public void OnLeftPromoButtonClicked()
    {
        // The package is looked up again at the tap, and without one no video starts. The coins
        // come later, through OnVideoReward.
        if (Packages.GetFirstAdsPackage() is { } video)
            AdsManager.GetInstance().ShowVideo(AdsManager.RewardType.SoftCurrency, video.id, null);
        EventsManager.Report("free_coins_tab");
    }

    public void OnRightPromoButtonClicked()
    {
        home.SetCurrentPanel(HomeDialog.PanelsEnum.Store);
        EventsManager.Report("special_offer_tab");
    }

    public void OnVideoReward(AdViewedResponse response) => StartRoutine(ShowerCoins(response.rewardSoftCurrency));

    protected override void Wake()
    {
        Instances.Claim(this);
        nameText.Text = Player.userName;
        UpdateLevel();
        UpdateXp(animate: false);
        UpdateTrophies();
    }

    protected override void onActivatedTransitionEnded()
    {
        base.onActivatedTransitionEnded();
        // Releases the lockers that DropLockersInView held back while the tab was hidden or in
        // transition.
        DropLockers();
    }

    IEnumerable<Wait> ShowerCoins(int amount)
    {
        // This lasts 10 * 0.2 + 1 = 3 seconds, while ten coins take 10 * 0.2 + 0.75 = 2.75. A
        // reward of 5 is a single coin and pours for 0.95, so blockInputPanel goes sooner than
        // this hold.
        home.DisableInputForDuration(CoinShower.Seconds);
        blockInputPanel.Active = true;
        yield return Wait.For(CoinShower.Pour(amount, promoButtonLeft.CanvasPosition, home.topBar));
        blockInputPanel.Active = false;
    }
}
