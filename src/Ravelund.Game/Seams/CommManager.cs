/*
 * Keeps the public session and user ids; SendMessage returns false for any message, so callers
 * must handle that result.
 */
namespace Ravelund.Game;

public sealed class CommManager
{
    public static CommManager GetInstance() => Instances.GetOrCreate<CommManager>();
    public long sessionId;
    public int userId;
    public bool SendMessage(ProtocolMessagesIdsEnum id, ProtocolRecord record) => false;
}
