/*
 * Ties each catalogue request to its prebuilt reply, so answering one only frames bytes that were
 * serialized when the content was loaded.
 */
using Ravelund.Server.Net;

namespace Ravelund.Server.Content;

/// <summary>Hands out the catalogues, whole, whichever version the game says it holds.</summary>
sealed class Catalogues(GameContent content) : IService
{
    public void Route(Router router)
    {
        Route<GetGameCardsRequest>(router, content.Replies.Cards);
        Route<GetGameRoomsRequest>(router, content.Replies.Rooms);
        Route<GetGameLevelsRequest>(router, content.Replies.Levels);
        Route<GetGameAchievementsRequest>(router, content.Replies.Achievements);
        Route<GetGamePackagesRequest>(router, content.Replies.Packages);
    }

    /// <summary>
    /// The request's contents are ignored. The second function makes a frame with the same message
    /// id and an empty body.
    /// </summary>
    static void Route<TRequest>(Router router, CatalogueReplies.Reply reply) where TRequest : ProtocolRecord, ISessionRequest, new() =>
        router.FromPlayer<TRequest>(
            (connection, _) => connection.Send(FrameCodec.Encode(reply.Id, reply.Body)),
            () => FrameCodec.Encode(reply.Id, ReadOnlySpan<byte>.Empty));
}
