namespace Ravelund.Game.Home;

/// <summary>What a locker holds. For one in the player's slots, also the way to start its timer or to buy the time off.</summary>
[Template("Prefabs/UI/Popups/OpenLockerPopupDialog")]
public sealed partial class OpenLockerPopupDialog : PopupDialog
{
    const float RefreshSeconds = 1;

    LockerSlotButton? countingSlot;
    float lastUpdateTime;

    static UserData Player => UserData.GetInstance();

    public static OpenLockerPopupDialog? GetInstance() => Instances.Find<OpenLockerPopupDialog>();

    /// <summary>For a locker that the player holds.</summary>
    public void Init(LockerSlotButton lockerSlot, Action<bool>? onCloseCallback, bool unlockOnlyWithGemsFlag)
    {
        var locker = lockerSlot.locker!;
        Open(locker.lockerType, onCloseCallback);
        ShowNames(locker.lockerType, locker.stadium);
        ShowContents(locker.minCardsCount, locker.minRare, locker.minEpic, locker.minLegendary);
        okButton.Style = Theme.GreenButton.Box;
        if (locker.secondsRemains >= 0)
        {
            (countingSlot, lastUpdateTime) = (lockerSlot, Time.Now);
            FollowTimer(lockerSlot);
        }
        else if (unlockOnlyWithGemsFlag)
        {
            OfferFor(lockerSlot.GetGemsPrice(true));
        }
        else
        {
            okButtonText.Text =
                $"{LocalizationManager.Get("Start unlock\n")}{UtilsEngine.FormatSecondsShortest(locker.secondsToOpen)} <sprite=0>";
        }
    }

    /// <summary>For a locker in an offer, whose contents only the server knows.</summary>
    public void Init(LockerTypeEnum lockerType)
    {
        var stadium = Player.stadium;
        Open(lockerType, null);
        (loadingText.Active, guaranteedPanel.Active, totalPlayersCardsPanel.Active) = (true, false, false);
        var request = new GetLockersInfoRequest { stadium = stadium, lockerTypes = { lockerType } };
        CommManager.GetInstance().Request<GetLockersInfoResponse>(request, reply =>
        {
            if (reply != null)
                Log.Info($"GetLockersInfoResponse: {reply.lockers.Count}");

            // The player may have closed the popup before the answer came: there is nothing left to fill in, or to apologise for.
            if (!IsAlive)
                return;
            loadingText.Active = false;

            // An answer that names no locker has nothing to show either.
            if (reply?.lockers is [var info, ..])
            {
                ShowContents(info.minCardsCount, info.minRare, info.minEpic, info.minLegendary);
                ShowNames(lockerType, stadium);
            }
            else
            {
                UtilsEngine.ShowSomethingWentWrongDialog();
            }
        });
    }

    /// <summary>For a locker among the daily deals.</summary>
    public void Init(DailyDealLockerInfo lockerInfo)
    {
        Open(lockerInfo.lockerType, null);
        ShowNames(lockerInfo.lockerType, Player.stadium);
        ShowContents(lockerInfo.minCardsCount, lockerInfo.minRare, lockerInfo.minEpic, lockerInfo.minLegendary);
    }

    public override void close(Action? onTransitionEnded = null)
    {
        Instances.Release(this);
        base.close(onTransitionEnded);
        HomeDialog.GetInstance()?.EnableNavBar(true);
    }

    protected override void Frame()
    {
        base.Frame();
        // One on its way out keeps the offer that was answered: the reply to it changes the slot, and the button would change with it.
        if (countingSlot != null && !isClosedFlag && Time.Now - lastUpdateTime >= RefreshSeconds)
        {
            lastUpdateTime = Time.Now;
            FollowTimer(countingSlot);
        }
    }

    static string CountLine(int count, string word) => $"x <size=+10>{count} {LocalizationManager.Get(word)}</size>";

    void Open(LockerTypeEnum type, Action<bool>? onCloseCallback)
    {
        Instances.Set(this);
        Init(onCloseCallback);
        HomeDialog.GetInstance()?.EnableNavBar(false);
        lockerImage.Sprite = LockerRules.Picture(type);
        okButtonText.Text = LocalizationManager.Get("Close");
    }

    void ShowNames(LockerTypeEnum type, int stadium)
    {
        lockerNameText.Text = $"{Utils.LockerTypeEnumToString(type)} {LocalizationManager.Get("locker")}";
        stadiumText.Text = RoomsInfoManager.GetInstance().GetRoomName(stadium);
    }

    // Only the best guarantee is named, though all of them count against the total.
    void ShowContents(int cards, int rare, int epic, int legendary)
    {
        var (count, word, rarity) =
            legendary > 0 ? (legendary, "legendary", CardRarityType.LEGENDARY)
            : epic > 0 ? (epic, "epic", CardRarityType.EPIC)
            : (rare, "rare", CardRarityType.RARE);
        (guaranteedPanel.Active, guaranteedAmountText.Text) = (count > 0, CountLine(count, word));
        guaranteedCardImage1.Style = guaranteedCardImage2.Style = HomeLook.CardBackStyle(rarity);

        var rest = cards - (legendary + epic + rare);
        (totalPlayersCardsPanel.Active, totalPlayersCardsAmountText.Text) = (rest > 0, CountLine(rest, "cards"));
    }

    void FollowTimer(LockerSlotButton slot)
    {
        // A timer that has run out leaves nothing to pay for, and no time to show: the locker opens as its slot now does.
        if (slot.currentState != LockerSlotButton.State.Timer)
        {
            (countingSlot, timerText.Active, okButtonText.Text) = (null, false, LocalizationManager.Get("Open!"));
        }
        else
        {
            (timerText.Active, timerText.Text) = (true, $"{LocalizationManager.Get("Unlocks in:\n")}{slot.GetTimerText()} <sprite=0>");
            OfferFor(slot.GetGemsPrice(false));
        }
    }

    void OfferFor(int gems) => okButtonText.Text = $"{LocalizationManager.Get("Open now\n")}{gems} <sprite=1>";
}
