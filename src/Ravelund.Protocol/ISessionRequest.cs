namespace ravelund.protocol;

/// <summary>A message that names its sender by the session and user ids of the last login.</summary>
public interface ISessionRequest
{
    long sessionId { get; set; }
    int userId { get; set; }
}
