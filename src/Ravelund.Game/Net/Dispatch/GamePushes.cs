/*
 * Passes pushes that ProtocolHandler has already decoded to the objects that act on them, when no
 * scripted client takes them instead. Most go straight to the current GameManager; a shot also
 * reaches the replay manager, and an avatar animation goes to the lobby dialog.
 */
namespace Ravelund.Game.Net;

/// <summary>Hands the server's pushes to the match and the lobby.</summary>
sealed class GamePushes(CommManager cm) : IPushReceiver
{
    /// <summary>
    /// Looked up at each use, so building this object does not touch GameManager.
    /// </summary>
    static GameManager Match => GameManager.GetInstance();

    public void OnReconnectToMainServer()
    {
        Log.Info("RECONNECT_TO_MAIN_SERVER");
        // During a running game the push is only logged.
        if (!Match.isGameRunning)
            cm.Init();
    }

    public void OnPlayShotMessage(PlayShotRequest request)
    {
        // The match comes first; if it throws, the replay manager does not get the shot.
        Match.OnPlayShotMessage(request.shotInfo);
        GameReplayManager.GetInstance().OnPlayShotMessage(request);
    }

    public void OnJoinTableResponse(JoinTableResponse response) => Match.OnJoinTableResponse(response);

    public void OnPlayShotResponse(PlayShotResponse response) => Match.OnPlayShotResponse(response);

    public void OnSetCueBallPositionRequest(SetCueBallPositionRequest request) => Match.OnSetCueBallPositionRequest(request);

    public void OnAimMessage(AimRequest request) => Match.OnAimMessage(request);

    public void OnSelectBlackBallPocketRequest(SelectBlackBallPocketRequest request) => Match.OnSelectBlackBallPocketRequest(request);

    public void OnShotEndedResponse(ShotEndedResponse response) => Match.OnShotEndedResponse(response);

    public void OnSyncBallsMsg(SyncBalls sync) => Match.OnSyncBallsMsg(sync);

    public void OnPlayAnotherGameResponse(PlayAnotherGameResponse response) => Match.OnPlayAnotherGameResponse(response);

    /// <summary>
    /// Without a lobby dialog the animation is dropped.
    /// </summary>
    public void OnPlayAvatarAnimationMessage(PlayAvatarAnimationRequest request) =>
        GameLobbyDialog.GetInstance()?.OnPlayAvatarAnimationMessage(request);
}
