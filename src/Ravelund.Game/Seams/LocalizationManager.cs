/*
 * Get returns its input, so the text passed in is also the text shown; GetBallInHandReason returns
 * an empty string.
 */
namespace Ravelund.Game;

public sealed class LocalizationManager
{
    public static string Get(string text) => text;
    public static string GetBallInHandReason(ShotStatus.ShotStatusEnum status, bool currentPlayer) => "";
}
