using Ravelund.Server.Net;

namespace Ravelund.Server.Play;

/// <summary>One player's side of a table.</summary>
sealed class Seat(PlayerInfo player)
{
    public PlayerInfo Player => player;
    public int UserId => player.userId;

    /// <summary>The last connection known to be at this table: it was sent the table, or has spoken here.</summary>
    public Connection? Connection { get; set; }

    public bool HasSpoken { get; set; }

    /// <summary>The connection that was told the latest outcome. A second telling would restart the player's turn.</summary>
    public Connection? ToldOutcome { get; set; }

    public PlayShotRequest? LastShot { get; set; }

    /// <summary>How this player saw the running shot end.</summary>
    public ShotEndedRequest? Report { get; set; }

    public DateTimeOffset ReportedAt { get; set; }
    public int Xp { get; set; }
    public bool WantsRematch { get; set; }
    public bool HasLeft { get; set; }
}
