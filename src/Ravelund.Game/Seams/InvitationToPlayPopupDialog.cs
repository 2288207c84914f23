/*
 * Popup for an invite to play, whose Init takes the inviter's details and a server address.
 * GetUserId is 0 whoever was passed in.
 */
namespace Ravelund.Game;

public sealed class InvitationToPlayPopupDialog : PopupDialog
{
    public static InvitationToPlayPopupDialog? GetInstance() => Instances.Find<InvitationToPlayPopupDialog>();
    public int GetUserId() => 0;
    public void Init(bool fromDeepLink, int userId, string userName, string snIdOrToken, string userImageUrl, int level, string serverIp, int port, int tableType, int sceneRoomId) { }
}
