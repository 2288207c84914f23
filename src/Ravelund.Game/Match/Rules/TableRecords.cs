/*
 * Reads the protocol's shot status and table record in terms of the game. The status speaks of the
 * player named by currentPlayerId, so Winner joins the two: Mover on a win, Waiting on a loss.
 * Nothing is stored here, and the setters write into the record itself.
 */
using static ravelund.protocol.ShotStatus;
using static ravelund.protocol.ShotStatus.ShotStatusEnum;

namespace Ravelund.Game.Match;

/// <summary>What a table's record and its status mean.</summary>
public static class TableRecords
{
    /// <summary>The <c>solidPlayerId</c> of a table on which nobody has a suit yet.</summary>
    public const int OpenTable = -1;

    // A final status speaks of the current player.
    extension(ShotStatusEnum status)
    {
        public bool IsWin => status is GAME_WON or GAME_WON_OPPONENT_OFFLINE;
        public bool IsLoss => status.IsLossByBlack || status is GAME_LOST_OVERALL_TIME_EXPIRED or GAME_LOST_PLAYER_GAVE_UP;
        // Compares by number, so each value the enum places between these two counts as well, and
        // its order matters.
        public bool IsLossByBlack => status is >= GAME_LOST_BLACK_WRONG_POCKET and <= GAME_LOST_BLACK_OUT_OF_TABLE;
        public bool EndsGame => status.IsWin || status.IsLoss;
        // Defined by what is no foul, so the statuses that end the game count too.
        public bool IsFoul => status is not (NONE or SWITCH_TURN or BALL_POCKETED);
    }

    extension(TableInfo table)
    {
        public ShotStatusEnum Status
        {
            get => table.status?.status ?? NONE;
            // Replaces the whole status object, whereas LastShotId keeps its object and changes
            // one field.
            set => table.status = new() { status = value };
        }

        public int LastShotId
        {
            get => table.lastShotInfo?.shotId ?? 0;
            set => (table.lastShotInfo ??= new()).shotId = value;
        }

        public bool IsOpen => table.solidPlayerId == OpenTable;
        public PlayerInfo Mover => table.Player(table.currentPlayerId);
        public PlayerInfo Waiting => table.OpponentOf(table.currentPlayerId);

        /// <summary>Null until the game has ended.</summary>
        public PlayerInfo? Winner => table.Status.IsWin ? table.Mover : table.Status.IsLoss ? table.Waiting : null;

        public bool Seats(int userId) => table.player1?.userId == userId || table.player2?.userId == userId;

        // An id that is not player1's gives player2, even when it sits at neither place; Seats
        // tells these apart.
        public PlayerInfo Player(int userId) => (table.player1?.userId == userId ? table.player1 : table.player2)!;

        public PlayerInfo OpponentOf(int userId) => (table.player1?.userId == userId ? table.player2 : table.player1)!;

        public Ball.Type SuitOf(int userId) =>
            table.IsOpen ? Ball.Type.None : table.solidPlayerId == userId ? Ball.Type.Solid : Ball.Type.Stripes;
    }
}
