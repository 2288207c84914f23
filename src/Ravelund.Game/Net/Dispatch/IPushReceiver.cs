namespace Ravelund.Game.Net;

/// <summary>Takes the server's pushes that the game and a scripted client each handle in their own way.</summary>
public interface IPushReceiver
{
    void OnReconnectToMainServer();

    void OnJoinTableResponse(JoinTableResponse response);

    void OnPlayShotMessage(PlayShotRequest request);

    void OnPlayShotResponse(PlayShotResponse response);

    void OnSetCueBallPositionRequest(SetCueBallPositionRequest request);

    void OnAimMessage(AimRequest request);

    void OnSelectBlackBallPocketRequest(SelectBlackBallPocketRequest request);

    void OnShotEndedResponse(ShotEndedResponse response);

    void OnSyncBallsMsg(SyncBalls sync);

    void OnPlayAnotherGameResponse(PlayAnotherGameResponse response);

    void OnPlayAvatarAnimationMessage(PlayAvatarAnimationRequest request);
}
