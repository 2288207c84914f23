/*
 * Names the game's sounds in one enum, which callers pass to PlaySound; PlaySound returns without
 * effect.
 */
namespace Ravelund.Game;

public sealed class SoundsManager
{
    /// <summary>
    /// None stands last, so the enum's default value 0 is LoadingScreen: a SoundType field meant to
    /// hold no sound must be set to None. Values follow position, so inserting a name shifts the
    /// later numbers.
    /// </summary>
    public enum SoundType { LoadingScreen, LeaderboardButtonClick, PlayButtonClick, ButtonClick, BackHome, ScreenTransitionStart, CoinsAdded, GemsAdded, CardsAdded, LockerStartUnlock, LockerHomeDialogOpen, LockerOpenClick, CollectCards, CardClick, CardStartHeal, CardSwap, CardUpgradeClick, CardUpgraded, CoinsPaid, GemsPaid, NotificationArrived, RoomsScreenLoads, RoomButtonBump, RoomsSwipe, RoomClicked, RoomLockedClicked, CalloutNegative, CalloutPositive, CalloutYouLose, CalloutYouWin, TurnEndCountDown, TurnEndTimedOut, LobbyWin, LobbyLose, LobbyCoinFly, LobbyOpponentFound, LobbyOpponentSearch, LobbyWinnerGlow, PrizesCollected, OpenLockerPrizeLockerDoorOpens, OpenLockerPrizeLockerCardsFly, LockerCreated, LockerLockBreaks, AchievementDuringGame, Emojis, PopupClose, PopupOpen, None }
    public static SoundsManager GetInstance() => Instances.GetOrCreate<SoundsManager>();
    public void PlaySound(SoundType type) { }
}
