/*
 * Settles pending card damages, level-ups and unlocked rooms, and counts currency gains up on the
 * top bar. The level-up is handled before the room, because the room is held back while a level-up
 * is in progress. Both also wait while an invitation or a lobby is open, and are looked at again
 * on a later call. A gain is first shown by the counter and joins the balance only when the count
 * ends.
 */
namespace Ravelund.Game.Home;

public sealed partial class HomeDialog
{
    const float CountUpSeconds = 1;

    static bool IsMatchAtHand => InvitationToPlayPopupDialog.GetInstance() != null || GameLobbyDialog.GetInstance() != null;

    /// <summary>Settles what a match or a reward has left behind.</summary>
    public void HandlePendingOperations()
    {
        Player.HandlePendingUserCardsDamages();
        HandlePendingLevelUp();
        HandlePendingUnlockedRoom();
        AchievementsInfoManager.GetInstance().SubmitToServer();
    }

    public void HandlePendingLevelUp()
    {
        var maxXp = LevelsInfoManager.GetInstance().GetLevelMaxXp(Player.level);
        // A negative maximum rules a level-up out. Reaching the maximum is enough: with 100
        // needed, 99 waits and 100 goes up.
        if (maxXp >= 0 && Player.xp >= maxXp && !IsMatchAtHand)
            Player.HandlePendingLevelUp();
    }

    public void HandlePendingUnlockedRoom()
    {
        var rooms = RoomsInfoManager.GetInstance();
        // Leaving here does not reset the pending room, so a later call can still announce it.
        if (rooms.GetPendingUnlockedRoom() is not { } unlocked || IsMatchAtHand || Player.IsLevelUpInProgress())
            return;
        // Cleared before the popup opens, so that another call meanwhile does not announce the
        // same room again.
        rooms.ResetPendingUnlockedRoom();
        var lastPlayed = rooms.GetLastPlayedRoom();
        UIManager.CreateDialog<RoomUnlockedPopupDialog>().Init(unlocked, wantsToSee =>
        {
            if (!wantsToSee)
                return;
            // The panel is given both rooms before the switch, so that the animation is set up
            // when it comes in.
            roomsPanel.InitPendingUnlockedRoomAnimation(unlocked, lastPlayed);
            SetCurrentPanel(PanelsEnum.Rooms);
        });
    }

    /// <summary>Counts the coins up. They reach the balance when the counter stops.</summary>
    public void AddCoinsAnimated(int amount) =>
        CountUp(topBar.coinsButton, Player.softCurrency, amount, SoundsManager.SoundType.CoinsAdded)
            .Then(() => Player.softCurrency += amount);

    /// <summary>
    /// The count starts from the balance as it is now, but the amount is added to the balance as it
    /// is at the end, so a change made in between is kept.
    /// </summary>
    public void AddGemsAnimated(int amount) =>
        CountUp(topBar.gemsButton, Player.hardCurrency, amount, SoundsManager.SoundType.GemsAdded)
            .Then(() => Player.hardCurrency += amount);

    public void LockerOpened(OpenUserLockerResponse response, int stadium)
    {
        UIManager.CreateDialog<OpenLockerDialog>().Init(response);
        AchievementsInfoManager.GetInstance().OnGameEvent(
            GameAchievementInfo.AchievementTypeEnum.T_OPEN_LOCKER,
            GameAchievementInfo.AchievementKickTypeEnum.ANY,
            response.lockerType,
            stadium,
            1);
    }

    Tween CountUp(CurrencyButton counter, int balance, int amount, SoundsManager.SoundType sound)
    {
        // An amount of zero still runs the count, only without the sound.
        if (amount > 0)
            SoundsManager.GetInstance().PlaySound(sound);
        // From a balance of 200 with 50 gained, the counter runs from 200 to 250, and shows 225
        // when gained is 25.
        return TweenValue(0, amount, CountUpSeconds, gained => counter.Show(balance + Maths.RoundToInt(gained)), Ease.OutCubic);
    }
}
