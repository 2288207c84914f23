/*
 * Tells the player how a turn or a game went, through callouts with a sound and timed overlay
 * messages. OnShotEndedAck in GameManager calls ForMover on the player's own turn and ForWatcher
 * otherwise, both before it calls up the next mover; OfGameEnd speaks for a finished game. No
 * state is kept here: it all comes from the GameLogic passed in and from the screen singletons.
 */
using static ravelund.protocol.ShotStatus.ShotStatusEnum;

namespace Ravelund.Game.Match;

/// <summary>What the HUD says about a turn or a game that has just ended.</summary>
static class TurnNews
{
    const float AfterCalloutSeconds = 1.5f;
    const float SuitDelaySeconds = 1;

    static MainUI Hud => MainUI.GetInstance();
    static CardsPanel.InGameCard? MoversCard => PlayersPanel.GetInstance().GetCurrentPlayerCard();

    public static void ForMover(GameLogic match)
    {
        if (GuidedPlay.TutorialRuns)
            return;
        if (match.GetTableInfo().Status == BALL_POCKETED)
        {
            var xp = LevelsInfoManager.GetInstance().GetEndTurnXp(MoversCard, out var trick, out var special, out var expertise, false);
            // A count of 1 still gets the plain praise; the in-a-row callouts start at 2.
            var kind = AchievementsInfoManager.GetInstance().GetBallsInARowCount() > 1
                ? LocalizationManager.CalloutType.PocketingInARow
                : LocalizationManager.CalloutType.Pocketing;
            var praise = XpLines(xp, trick, special, expertise) + LocalizationManager.GetInstance().GetRandomCallout(kind);
            CallOut(praise, isPositive: true, SoundsManager.SoundType.CalloutPositive);
        }
        AnnounceSuit(match, SuitDelaySeconds);
    }

    /// <summary>In a replay the user watches both sides.</summary>
    public static void ForWatcher(GameLogic match)
    {
        var (status, isFoul) = (match.GetTableInfo().Status, match.IsFoul());
        // Giving up gets neither the sigh nor a ball-in-hand reason, whatever IsFoul says.
        var isFaultOfPlay = isFoul && status != GAME_LOST_PLAYER_GAVE_UP;
        if (isFaultOfPlay && !GuidedPlay.TutorialRuns)
        {
            var sigh = LocalizationManager.GetInstance().GetRandomCallout(LocalizationManager.CalloutType.Missing);
            CallOut(sigh, isPositive: false, SoundsManager.SoundType.CalloutNegative);
        }

        // One overlay message at most: the black ball goes before the foul's reason, and that
        // before a change of suit. After a foul it waits 1.5 seconds, so that the sigh is seen
        // first.
        if (match.GetCurrentPlayerGroup() == Ball.Type.Black)
            Hud.ShowOverlayMessage(AboutMover("{0} is at the Black Ball.", match), isFoul ? AfterCalloutSeconds : 0);
        else if (isFaultOfPlay)
            Hud.ShowOverlayMessage(LocalizationManager.GetBallInHandReason(status, match.IsPlayerTurn()), AfterCalloutSeconds);
        else
            AnnounceSuit(match, delay: 0);
    }

    public static void OfGameEnd(GameLogic match, bool win)
    {
        if (!win)
        {
            CallOut(LocalizationManager.Get("You Lose"), isPositive: false, SoundsManager.SoundType.CalloutYouLose);
            return;
        }
        var status = match.GetTableInfo().Status;
        var xp = LevelsInfoManager.GetInstance().GetGameWinXp(MoversCard, status, out var trick, out var special, out var expertise);
        var cheer = XpLines(xp, trick, special, expertise) + LocalizationManager.Get("You Win");
        CallOut(cheer, isPositive: true, SoundsManager.SoundType.CalloutYouWin);
    }

    /// <summary>
    /// The sentence is a localization key, looked up with its {0} still in it and filled
    /// afterwards. The name is escaped so that markup typed into it shows as plain text.
    /// </summary>
    public static string AboutMover(string sentence, GameLogic match) =>
        string.Format(LocalizationManager.Get(sentence), RichText.Escape(match.GetCurrentPlayer().userName));

    static string XpLines(int xp, bool isTrickShot, bool isSpecialKick, bool isExpertiseKick)
    {
        var colour = isExpertiseKick ? "<color=#F70A74>" : isSpecialKick ? "<color=#F8B90A>" : "<color=#FFFFFF>";
        var trick = isTrickShot ? LocalizationManager.Get("Trick Shot!\n") : "";
        // Below 1 XP the whole block goes, the trick shot line included. With 12 XP from a kick
        // both special and expert, the expertise colour wins and a blank line parts the 12 from
        // the callout.
        return xp < 1 ? "" : $"{colour}{trick}<size=+26>{xp}</size>XP</color>\n\n";
    }

    static void AnnounceSuit(GameLogic match, float delay)
    {
        // The message is fetched only after a change is confirmed, as fetching it is meant to
        // reset it too.
        if (match.IsPlayerGroupChanged())
            Hud.ShowOverlayMessage(match.GetAndResetPlayerGroupMessage(), delay);
    }

    static void CallOut(string text, bool isPositive, SoundsManager.SoundType sound)
    {
        Hud.ShowCalloutMessage(text, isPositive);
        SoundsManager.GetInstance().PlaySound(sound);
    }
}
