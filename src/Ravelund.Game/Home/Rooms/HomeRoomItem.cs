/*
 * Fills the button from its room's data and decides what a press does. Init sets the name,
 * picture, stakes and fee; UpdateState then takes the player's deck and works out whether the net
 * and the requirement tiles are shown. OnClicked checks again at the press, and either bounces the
 * button and explains, or shrinks it and hands over to the panel. UpdateState has to come before a
 * press, because the deck check reads the stats and card rules that it stores.
 */
namespace Ravelund.Game.Home;

/// <summary>A room's button: what it pays, what it costs, and what keeps the player out.</summary>
public sealed partial class HomeRoomItem : AnimatedButton
{
    const int LeastCoinsOffline = 50;

    readonly int idx;
    readonly HomeRoomsPanel parent;
    RoomsInfoManager.Room room;
    UserRoomInfo? userRoom;
    UserData.DeckCardsStats stats;
    RoomsInfoManager.RoomCardsInfo? rci;
    int cardsWithMinumumLevelCount;

    static RoomsInfoManager Catalogue => RoomsInfoManager.GetInstance();
    static SoundsManager Speaker => SoundsManager.GetInstance();

    /// <summary>
    /// False for the friends room and for rooms still to come, which show no prize, fee, net or
    /// tiles.
    /// </summary>
    bool HasStakes => room.id != RoomsInfoManager.FriendsRoomId && !room.comingSoon;

    public RoomsInfoManager.Room GetRoomInfo() => room;

    public bool IsUnlocked() => Catalogue.IsRoomOpened(room);

    public void Init(RoomsInfoManager.Room room, UserRoomInfo? userRoom)
    {
        (this.room, this.userRoom) = (room, userRoom);
        // Comes before the early return, as rooms without stakes need their name and picture too.
        ShowPlace();
        (stakesPanel.Active, entryFeePanel.Active, lockedImage.Active) = (HasStakes, HasStakes, HasStakes && !IsUnlocked());
        if (!HasStakes)
            return;

        // The record holds what is left to win, so 35 left of 50 means 15 won and a bar at 0.3. A
        // player with no record has won none.
        var won = userRoom == null ? 0 : room.maxTrophies - userRoom.trophiesLeft;
        trophiesProgressPanel.Active = userRoom != null || room.id > 0;
        trophiesProgressPanel.SetFillAmount((float)won / room.maxTrophies, $"<sprite=1> {won}/{room.maxTrophies}");
        prizeText.Text = $"{LocalizationManager.Get("Prize: ")}{Utils.ToSimpleK(room.reward, "0.##")}<sprite=0>";
        trophiesText.Text = Trophies("Win: ", room.trophiesPerWin) + Trophies("Loss: ", room.trophiesPerLose);
        entryFeeText.Text = $"{LocalizationManager.Get("Entry fee: ")}{Utils.ToSimpleK(room.entryFee, "0.##")}<sprite=0>";
        UpdateTrophiesToUnlockCount();

        static string Trophies(string title, int count) => $"{LocalizationManager.Get(title)}<size=+6>{count}<sprite=1></size>";
    }

    /// <summary>
    /// Never asks for less than one: with 100 needed and 70 collected it says 30, and with 100 or
    /// more collected it says 1.
    /// </summary>
    public void UpdateTrophiesToUnlockCount() => lockedTrophiesFeeText.Text = string.Format(
        LocalizationManager.Get("Win {0} more <sprite=1> to unlock"),
        Math.Max(1, room.trophiesToUnlock - Catalogue.GetRoomsCollectedTrophies()));

    public void UpdateState(UserData.DeckCardsStats stats)
    {
        (this.stats, rci, cardsWithMinumumLevelCount) = (stats, Catalogue.GetRoomCardsInfo(room.id), 0);
        var isBarred = HasStakes && (!IsUnlocked() || !IsDeckFit());
        // The net stands for missing trophies only. An open room that the deck doesn't fit shows
        // its tiles without it.
        lockedImage.Active = isBarred && !IsUnlocked();
        ShowRequirements(isBarred ? [.. RoomRequirement.ListFor(room, stats, rci, cardsWithMinumumLevelCount)] : []);
    }

    public void OnClicked()
    {
        // A room forgives a press that slips less than 25 units, and the strip moves on after a swipe of more than 10: a release
        // between the two is the swipe's alone, or it would enter the room that the player swiped away from.
        if (parent.roomsCarouselPanel.IsSwiping || !parent.IsClickOnRoomButtonAllowed())
            return;
        Speaker.PlaySound(SoundsManager.SoundType.RoomClicked);
        // The trophy lock is checked here only for ids above 1; lower ones go straight on to the
        // deck check.
        if (room.comingSoon || (room.id > 1 && !IsUnlocked()))
        {
            Speaker.PlaySound(SoundsManager.SoundType.RoomLockedClicked);
            Refuse(() => UtilsEngine.ShowMessageDialog("Room is locked!"));
        }
        else if (!IsDeckFit())
        {
            Refuse(() => UIManager.CreateDialog<BlockedRoomPopupDialog>().Init(room, stats, rci, cardsWithMinumumLevelCount));
        }
        else
        {
            // A room that lets him in clicks twice. The second click waits out the sound's interval, which would swallow it at once.
            Speaker.PlaySoundAgain(SoundsManager.SoundType.RoomClicked);
            // Rooms with an id of 0 or less ask for at least 50 coins in hand: a fee of 20 still
            // needs 50, and a fee of 80 needs 80.
            if (UserData.GetInstance().softCurrency < Math.Max(room.entryFee, room.id <= 0 ? LeastCoinsOffline : 0))
                After(Animate(this, AnimationType.Bounce), () => UtilsEngine.ShowLowCoinsDialog(GoForCoins));
            else
                After(Animate(this, AnimationType.Shrink), () => parent.OnRoomClicked(idx, room, userRoom));
        }
    }

    static void GoForCoins(bool wanted)
    {
        if (wanted)
            HomeDialog.GetInstance()?.OnCoinsPanelClicked();
    }

    /// <summary>
    /// Also refreshes the count of cards at the needed level, which the refusal popup reads. A room
    /// without card rules takes any deck, and leaves the count alone.
    /// </summary>
    bool IsDeckFit() => rci?.IsRoomOpened(stats, out cardsWithMinumumLevelCount) ?? true;

    /// <summary>
    /// The explanation waits for the bounce to end, and the carousel's drag is ended after it.
    /// </summary>
    void Refuse(Action explain) => After(Animate(this, AnimationType.Bounce), () =>
    {
        explain();
        parent.StopDragging();
    });

    void ShowPlace()
    {
        nameText.Text = room.name.Replace('\n', ' ');
        (comingSoonPanel.Active, friendsLogo.Active) = (room.comingSoon, room.id == RoomsInfoManager.FriendsRoomId);
        // Offline rooms share one built-in picture. The friends room is ruled out first, whatever
        // its id, since its picture is loaded like the others.
        if (room.id != RoomsInfoManager.FriendsRoomId && room.id <= 0)
            bgImage.Sprite = Sprite.Named("rooms/offline_button");
        else
            AssetsManager.GetInstance().LoadRoomButtonIntoImage(room, bgImage);
    }
}
