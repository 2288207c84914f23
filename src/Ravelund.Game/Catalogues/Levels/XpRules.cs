/*
 * Works out the XP of a turn or a win from a Shot and a function that prices each event. ForTurn
 * adds a price for the pots to one for the cushions and scales the sum by the card's expertise and
 * precision. ForWin pays a flat amount if the opponent lost by default; otherwise it adds the
 * scaled win to what ForTurn gives for the last shot. Nothing is kept between calls, so the same
 * shot and prices give the same Award.
 */
using static ravelund.protocol.GameAchievementInfo;
using static ravelund.protocol.ShotStatus;
using static ravelund.protocol.XpEventTypeEnum;

namespace Ravelund.Game.Catalogues;

/// <summary>What a turn and a win are worth, given what each event is worth. The server is sent these figures as they are.</summary>
public sealed class XpRules(Func<XpEventTypeEnum, int> xpOf)
{
    /// <summary>The percentage that changes nothing.</summary>
    public const int Neutral = 100;

    /// <summary>
    /// The three side spins share one price, and a kick not listed earns 0. ForTurn asks this only
    /// for a single pot; from two pots on, the number of balls sets the price instead.
    /// </summary>
    public int ForPocketing(AchievementKickTypeEnum kick) => kick switch
    {
        AchievementKickTypeEnum.ANY or AchievementKickTypeEnum.NORMAL => xpOf(POCKETING_LEGAL_BALL),
        AchievementKickTypeEnum.JUMP => xpOf(POCKETING_LEGAL_BALL_WITH_JUMP),
        AchievementKickTypeEnum.TOP_SPIN => xpOf(POCKETING_LEGAL_BALL_WITH_TOP_SPIN),
        AchievementKickTypeEnum.BACK_SPIN => xpOf(POCKETING_LEGAL_BALL_WITH_BACK_SPIN),
        AchievementKickTypeEnum.SIDE_SPIN or AchievementKickTypeEnum.RIGHT_SPIN or AchievementKickTypeEnum.LEFT_SPIN =>
            xpOf(POCKETING_LEGAL_BALL_WITH_SIDE_SPIN),
        _ => 0,
    };

    public Award ForTurn(Shot? shot)
    {
        // Covers a missing shot as well as one without pots. Cushions alone earn nothing, and the
        // flags stay false.
        if (shot is not { Pots: > 0 })
            return default;
        // The prices replace one another and do not add up: three balls pay the three-ball event
        // alone. Four or more share the last arm.
        var pots = shot.Pots switch
        {
            1 => ForPocketing(shot.Kick),
            2 => xpOf(POCKETING_2_LEGAL_BALLS_IN_ONE_SHOT),
            3 => xpOf(POCKETING_3_LEGAL_BALLS_IN_ONE_SHOT),
            _ => xpOf(POCKETING_4_LEGAL_BALLS_IN_ONE_SHOT),
        };
        // Also one price, not a sum: five cushions pay the same as three.
        var cushions = shot.Cushions switch
        {
            <= 0 => 0,
            1 => xpOf(POCKETING_LEGAL_BALL_AFTER_CUSION),
            2 => xpOf(POCKETING_LEGAL_BALL_AFTER_2_CUSIONS),
            _ => xpOf(POCKETING_LEGAL_BALL_AFTER_3_CUSIONS),
        };
        // Expertise is applied and rounded first, then precision. The inner rounding shows in the
        // result: a sum of 13 at 90% expertise gives 11.7, so 12, and at 80% precision 9.6, so 10;
        // rounded only once it would be 9.36, so 9.
        var xp = Maths.RoundToInt(shot.PrecisionFactor * Maths.RoundToInt(shot.ExpertiseFactor * (pots + cushions)));
        return new(xp, IsTrickShot: shot.Pots > 1 || shot.Cushions > 0, shot.IsSpecialKick, shot.IsExpertiseKick);
    }

    public Award ForWin(Shot? lastShot, ShotStatusEnum status)
    {
        // A win by default ignores the last shot: no turn XP, no factors and no flags.
        if (WinByDefault(status) is { } given)
            return new(xpOf(given));

        // A status that is neither GAME_WON nor a default win adds nothing for the win, but the
        // last turn still counts.
        var win = status == ShotStatusEnum.GAME_WON ? xpOf(GAME_WON) : 0;
        if (lastShot == null)
            return new(win);
        var turn = ForTurn(lastShot);
        // The win is rounded once, after both factors, unlike the sum in ForTurn. The expertise
        // flag is set again because ForTurn leaves it false for a shot without pots, though the
        // factor has still scaled the win.
        return turn with
        {
            Xp = turn.Xp + Maths.RoundToInt(lastShot.PrecisionFactor * (win * lastShot.ExpertiseFactor)),
            IsExpertiseKick = lastShot.IsExpertiseKick,
        };
    }

    /// <summary>
    /// A GAME_LOST status here tells how the opponent lost, as the events it maps to show. Null
    /// means that the win has to be priced by the last shot.
    /// </summary>
    static XpEventTypeEnum? WinByDefault(ShotStatusEnum status) => status switch
    {
        ShotStatusEnum.GAME_WON_OPPONENT_OFFLINE or ShotStatusEnum.GAME_LOST_OVERALL_TIME_EXPIRED
            or ShotStatusEnum.GAME_LOST_PLAYER_GAVE_UP =>
            GAME_WON_OPPONENT_GAVE_UP,
        ShotStatusEnum.GAME_LOST_BLACK_WRONG_POCKET => GAME_WON_OPPONENT_BLACK_WRONG_POCKET,
        ShotStatusEnum.GAME_LOST_BLACK_POCKETED => GAME_WON_OPPONENT_BLACK_POCKETED_ILLEGALLY,
        ShotStatusEnum.GAME_LOST_BLACK_POCKETED_AND_INVALID_BALL_TOUCHED => GAME_WON_OPPONENT_BLACK_POCKETED_AND_INVALID_BALL_TOUCHED,
        ShotStatusEnum.GAME_LOST_BLACK_POCKETED_AND_BALL_OUT_OF_TABLE => GAME_WON_OPPONENT_BLACK_POCKETED_AND_BALL_OUT_OF_TABLE,
        ShotStatusEnum.GAME_LOST_BLACK_POCKETED_AND_CUE_BALL_POCKETED => GAME_WON_OPPONENT_BLACK_POCKETED_AND_CUE_BALL_POCKETED,
        ShotStatusEnum.GAME_LOST_BLACK_OUT_OF_TABLE => GAME_WON_OPPONENT_BLACK_OUT_OF_TABLE,
        _ => null,
    };

    /// <summary>
    /// Its default value, 0 XP with no flags, is what ForTurn returns for a turn that earned
    /// nothing.
    /// </summary>
    public readonly record struct Award(int Xp, bool IsTrickShot = false, bool IsSpecialKick = false, bool IsExpertiseKick = false);

    /// <summary>A kick, its valid pots, and the card that made it.</summary>
    public sealed record Shot(AchievementKickTypeEnum Kick, int Pots)
    {
        public int Cushions { get; init; }
        public int Precision { get; init; } = Neutral;

        /// <summary>Neutral unless this is the card's own kind of kick.</summary>
        public int Expertise { get; init; } = Neutral;

        /// <summary>
        /// At the default of 0, Factor turns a percentage above 100 into 1, so the card gives no
        /// bonus.
        /// </summary>
        public int Damage { get; init; }

        /// <summary>
        /// ANY counts as special too, although ForPocketing prices it like NORMAL.
        /// </summary>
        internal bool IsSpecialKick => Kick != AchievementKickTypeEnum.NORMAL;
        internal bool IsExpertiseKick => Expertise != Neutral;
        /// <summary>
        /// A normal kick ignores the card's precision, even one below 100.
        /// </summary>
        internal float PrecisionFactor => IsSpecialKick ? Factor(Precision) : 1;
        internal float ExpertiseFactor => Factor(Expertise);

        // The damage is divided as a whole number, so a figure above 100 only tells on a fully damaged card.
        float Factor(int percentage) => percentage <= Neutral ? percentage / 100f : Maths.Lerp(1, percentage / 100f, Damage / 100);
    }
}
