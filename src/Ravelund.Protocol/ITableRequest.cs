namespace ravelund.protocol;

/// <summary>A player's message about one table.</summary>
public interface ITableRequest : ISessionRequest
{
    long tableId { get; set; }
}
