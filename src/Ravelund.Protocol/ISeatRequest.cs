namespace ravelund.protocol;

/// <summary>A player's request for a seat: the room, and how he presents himself to his opponent.</summary>
public interface ISeatRequest : ISessionRequest
{
    int roomId { get; set; }
    int bet { get; set; }
    int tableType { get; set; }
    int clientVersion { get; set; }
    string? userName { get; set; }
    string userImageUrl { get; set; }
    int rank { get; set; }
    int level { get; set; }
    int trophies { get; set; }
    LeagueDivision division { get; set; }
    float cardsAverageLevel { get; set; }
    int captainCardId { get; set; }
    int winPercentage { get; set; }
}
