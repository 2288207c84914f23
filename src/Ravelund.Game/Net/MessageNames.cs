namespace Ravelund.Game.Net;

/// <summary>The names that the log gives message ids.</summary>
public static class MessageNames
{
    /// <summary>The name of an id that goes out: the request's, where a request and its response share the number.</summary>
    public static string SentName(this ProtocolMessagesIdsEnum id) =>
        id == ProtocolMessagesIdsEnum.GET_USER_DATA_REQUEST ? nameof(ProtocolMessagesIdsEnum.GET_USER_DATA_REQUEST) : id.ToString();
}
