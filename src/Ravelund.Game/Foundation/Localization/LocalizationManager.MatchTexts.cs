/*
 * Turns match events into words: a status or callout type selects an English text, and Get turns
 * that into the text shown. The English text is itself what Get is given, so rewording it here
 * also changes what is looked up. Shot results come as pairs, one text for each side, and a flag
 * picks between them at the end. A status without words of its own goes through Unworded, which
 * logs it and supplies a general pair.
 */
using static ravelund.protocol.ShotStatus;
using static ravelund.protocol.ShotStatus.ShotStatusEnum;

namespace Ravelund.Game.Foundation;

// What the game says about a shot, a foul and the end of a match.
public sealed partial class LocalizationManager
{
    /// <summary>
    /// A new member needs its own arm in GetRandomCallout, or it yields a warning and an empty
    /// text.
    /// </summary>
    public enum CalloutType
    {
        Pocketing,
        PocketingInARow,
        Missing,
    }

    /// <summary>
    /// The flag win is about the player who reads the text, not about the status:
    /// GAME_LOST_BLACK_POCKETED with win true gives "Opponent pocketed Black ball, you win".
    /// </summary>
    public static string GetEndGameReason(ShotStatusEnum status, bool win)
    {
        // Each pair has the winner's text first. An opponent offline, a cancelled game and a
        // player giving up share the forfeit pair.
        var (won, lost) = status switch
        {
            GAME_WON => ("You Won", "You Lost"),
            GAME_WON_OPPONENT_OFFLINE or GAME_CANCELED or GAME_LOST_PLAYER_GAVE_UP => ("Opponent forfeited", "You forfeited"),
            GAME_LOST_BLACK_WRONG_POCKET => ("Opponent sunk wrong pocket, you win", "Wrong pocket, you lose"),
            GAME_LOST_BLACK_POCKETED => ("Opponent pocketed Black ball, you win", "Black Pocketed, you lose"),
            GAME_LOST_BLACK_POCKETED_AND_INVALID_BALL_TOUCHED => ("Invalid hit by opponent, you win", "Invalid hit, you lose"),
            GAME_LOST_BLACK_POCKETED_AND_BALL_OUT_OF_TABLE =>
                ("Opponent kicked cue ball off table, you win", "Cue ball off the table, you lose"),
            GAME_LOST_BLACK_POCKETED_AND_CUE_BALL_POCKETED => ("Opponent pocketed cue ball, you win", "Cue ball pocketed, you lose"),
            GAME_LOST_BLACK_OUT_OF_TABLE => ("Opponent hit black ball off the table, you win", "Black ball hit off the table, you lose"),
            GAME_LOST_OVERALL_TIME_EXPIRED => ("Time's up, you win", "Time's up, you lose"),
            _ => Unworded(nameof(GetEndGameReason), status, ("You Won", "You Lost")),
        };
        return Get(win ? won : lost);
    }

    /// <param name="status">The foul.</param>
    /// <param name="currentPlayer">Worded for the player who now has the ball, and not for the one who lost it.</param>
    public static string GetBallInHandReason(ShotStatusEnum status, bool currentPlayer)
    {
        // No foul means no text. Without this return, NONE would reach the last arm, log a warning
        // and read "Illegal shot."
        if (status == NONE)
            return "";
        // The text for the player who gains the ball comes first. For NO_BALLS_HIT, currentPlayer
        // true gives "Opponent didn't hit any balls, cue ball is yours."; false gives the text for
        // the player who missed. The fallback reads the same for both.
        var (gained, lost) = status switch
        {
            SWITCH_TURN_OUT_OF_TIME => ("Opponent out of time, cue ball is yours.", "You're out of time, lost the cue ball."),
            ILLEGAL_BREAK => ("Opponent made an Illegal Break.", "Illegal Break, lost the cue ball."),
            INVALID_BALL_TOUCHED => ("Invalid hit by opponent, cue ball is yours.", "Invalid hit, lost the cue ball."),
            INVALID_BALL_POCKETED =>
                ("Opponet pocketed an invalid ball, cue ball yours.", "You pocketed an invalid ball, lost the cue ball."),
            NO_CUSHION_CONTACT => ("Opponent didn't hit a cushion, cue ball is yours.", "You didn't hit a cushion, lost the cue ball."),
            BALL_OUT_OF_TABLE =>
                ("Opponent kicked a ball off table, cue ball is yours.", "You kicked a ball off table, lost the cue ball."),
            NO_BALLS_HIT => ("Opponent didn't hit any balls, cue ball is yours.", "You didn't hit any balls, lost the cue ball."),
            CUE_BALL_POCKETED => ("Opponent pocketed the cue ball, cue ball is yours.", "You pocketed the cue ball, lost the cue ball."),
            _ => Unworded(nameof(GetBallInHandReason), status, ("Illegal shot.", "Illegal shot.")),
        };
        return Get(currentPlayer ? gained : lost);
    }

    /// <summary>
    /// An unlisted type gives an empty list, which is caught before Rng.Pick has to choose from
    /// nothing. The empty text it then returns is harmless to MainUI.ShowCalloutMessage, which
    /// ignores it.
    /// </summary>
    public string GetRandomCallout(CalloutType type)
    {
        string[] callouts = type switch
        {
            CalloutType.Pocketing => ["Bull’s Eye!", "Great!", "Good Job, Keep going!", "Fantastic!", "Let’s do another one!"],
            CalloutType.PocketingInARow => ["You’re on a roll!", "That was amazing", "Like a pro"],
            CalloutType.Missing => ["Too bad", "Ouch...", "Bummer", "Better luck next time", "Dang’it", "Close but no cigar"],
            _ => [],
        };
        if (callouts.Length > 0)
            return Get(Rng.Pick(callouts));
        Log.Warning($"No callouts found for type: {type}");
        return "";
    }

    /// <summary>
    /// The list is fixed and never empty, so it needs no check before the pick.
    /// </summary>
    public string GetRandomChallengeSuccess() =>
        Get(Rng.Pick(["Fantastic!", "Great!", "Awesome!", "Yesss!", "Perfect!", "You Did It!", "Way To Go!"]));

    /// <summary>
    /// Hands the fallback back unchanged, so that logging can happen inside a switch arm, which
    /// must be an expression. The warning names the calling method and the status, which shows
    /// where an arm is missing.
    /// </summary>
    static (string, string) Unworded(string caller, ShotStatusEnum status, (string, string) fallback)
    {
        Log.Warning($"Missing text in LocalizationManager.{caller} for {status}");
        return fallback;
    }
}
