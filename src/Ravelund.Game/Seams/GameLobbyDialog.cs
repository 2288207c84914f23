namespace Ravelund.Game;

public sealed class GameLobbyDialog : Canvas
{
    public static GameLobbyDialog? GetInstance() => Instances.Find<GameLobbyDialog>();
    public void CloseImmediately() { }
    public void OnPlayAvatarAnimationMessage(PlayAvatarAnimationRequest request) { }
    public void OnFriendGameInviteResponse(FriendGameInviteResponse response) { }
}
