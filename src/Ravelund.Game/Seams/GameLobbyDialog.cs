/*
 * Lobby canvas found through GetInstance, which may give null. It has two forms of set-up: from a
 * friend, with the friend's details and a server address, or from a room with an optional user
 * room.
 */
namespace Ravelund.Game;

public sealed class GameLobbyDialog : Canvas
{
    public static GameLobbyDialog? GetInstance() => Instances.Find<GameLobbyDialog>();
    public void CloseImmediately() { }
    public void OnPlayAvatarAnimationMessage(PlayAvatarAnimationRequest request) { }
    public void OnFriendGameInviteResponse(FriendGameInviteResponse response) { }
    public void InitGameLobby(bool inviteFriend, bool fromDeepLink, int friendId, string friendName, string friendSnIdOrToken, string friendImageUrl, int friendLevel, string serverIp, int port, int tableType, int sceneRoomId) { }
    public void InitGameLobby(RoomsInfoManager.Room room, UserRoomInfo? userRoom) { }
}
