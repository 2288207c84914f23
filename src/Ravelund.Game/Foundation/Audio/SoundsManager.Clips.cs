namespace Ravelund.Game.Foundation;

public sealed partial class SoundsManager
{
    /// <summary>
    /// The kinds of effect. A kind that no screen's own steps play would never be heard, so it is played at the moment that its
    /// name tells of, and at no other: <see cref="CoinsAdded"/> as coins are counted in, <see cref="Emojis"/> as an emoji shows.
    /// </summary>
    public enum SoundType
    {
        LoadingScreen, LeaderboardButtonClick, PlayButtonClick, ButtonClick, BackHome, ScreenTransitionStart, CoinsAdded, GemsAdded,
        CardsAdded, LockerStartUnlock, LockerHomeDialogOpen, LockerOpenClick, CollectCards, CardClick, CardStartHeal, CardSwap,
        CardUpgradeClick, CardUpgraded, CoinsPaid, GemsPaid, NotificationArrived, RoomsScreenLoads, RoomButtonBump, RoomsSwipe,
        RoomClicked, RoomLockedClicked, CalloutNegative, CalloutPositive, CalloutYouLose, CalloutYouWin, TurnEndCountDown,
        TurnEndTimedOut, LobbyWin, LobbyLose, LobbyCoinFly, LobbyOpponentFound, LobbyOpponentSearch, LobbyWinnerGlow, PrizesCollected,
        OpenLockerPrizeLockerDoorOpens, OpenLockerPrizeLockerCardsFly, LockerCreated, LockerLockBreaks, AchievementDuringGame, Emojis,
        PopupClose, PopupOpen, None,
    }

    public enum Dialog { HomeDialog, GameDialog }

    public sealed record SoundInfo(string name, SoundType type, AudioClip audioClip, float maxInterval = DefaultInterval);

    public sealed record MusicInfo(Dialog dialog, AudioClip audioClip);

    const float DefaultInterval = 0.1f;

    public MusicInfo[] music { get; init; } = [new(Dialog.HomeDialog, Sounds.HomeMusic)];

    /// <summary>Each kind plays the effect of its own name. Those heard many times in a row have other takes too.</summary>
    public SoundInfo[] sounds { get; init; } =
    [
        .. Enum.GetValues<SoundType>().Where(type => type != SoundType.None).Select(type => Take(type)),
        Take(SoundType.LobbyCoinFly, "2"), Take(SoundType.LobbyCoinFly, "3"), Take(SoundType.Emojis, "2"),
    ];

    static SoundInfo Take(SoundType type, string suffix = "") => new($"{type}", type, new AudioClip($"{type}{suffix}"));
}
