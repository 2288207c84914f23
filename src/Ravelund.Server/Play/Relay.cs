using Ravelund.Server.Content;
using Ravelund.Server.Net;
using Ravelund.Server.Players;

namespace Ravelund.Server.Play;

/// <summary>Passes on what the opponent only has to show: aiming, placing, rolling balls, emojis and taunts.</summary>
sealed class Relay(GameContent content, Tables tables, Results results, Sessions sessions) : IService
{
    public void Route(Router router)
    {
        // Either player may send on a footballer, also before the first turn.
        Pass<AimRequest>(router, (table, seat, aim) => aim.cardId > 0 ? content.Cards.ContainsKey(aim.cardId) : seat == table.Mover);
        Pass<SetCueBallPositionRequest>(router, (table, seat, placing) => seat == table.Mover && placing.ballInfo is not null);
        Pass<SelectBlackBallPocketRequest>(router, (table, seat, call) => seat == table.Mover && Remember(table, call));
        Pass<SyncBalls>(router,
            (table, seat, sync) => seat == table.Mover && table.RunningShot is not null && sync.balls.TrueForAll(IsWhole));
        Pass<EmojiRequest>(router, (_, _, _) => true);
        router.FromPlayer<PlayAvatarAnimationRequest>((connection, taunt) =>
        {
            if (tables.Hear(connection, taunt) is var (table, seat))
                SendTo(table.OpponentOf(seat), taunt);
        });
    }

    void Pass<TRequest>(Router router, Func<Table, Seat, TRequest, bool> isAllowed) where TRequest : ProtocolRecord, ITableRequest, new() =>
        router.FromPlayer<TRequest>((connection, message) =>
        {
            if (tables.Hear(connection, message) is not var (table, seat))
                return;
            if (table.IsFinished)
                results.Tell(table, seat);
            else if (isAllowed(table, seat, message))
                SendTo(table.OpponentOf(seat), message);
        });

    void SendTo<TRequest>(Seat seat, TRequest message) where TRequest : ProtocolRecord, ITableRequest
    {
        message.sessionId = 0;
        if (!seat.HasLeft)
            sessions.ConnectionOf(seat.UserId)?.Send(message);
    }

    // A watcher who misses the call is told it again with the shot, which he cannot judge without it.
    static bool Remember(Table table, SelectBlackBallPocketRequest call)
    {
        table.PocketCall = (table.LastShotId + 1, call);
        return true;
    }

    static bool IsWhole(BallInfoExtended ball) =>
        ball is { ballId: >= 0 and < Rack.BallCount, pos: not null, rot: not null, vel: not null, angVel: not null };
}
