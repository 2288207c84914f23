namespace Ravelund.Server.Play;

/// <summary>A player who has asked for a game.</summary>
sealed record Applicant(int UserId, int CaptainId, DateTimeOffset Since);
