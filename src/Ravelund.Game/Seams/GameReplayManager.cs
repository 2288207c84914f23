/*
 * Shared replay entry point. IsPlaying is false at any time, and the three request handlers return
 * without recording or playing anything.
 */
namespace Ravelund.Game;

public sealed class GameReplayManager
{
    public static GameReplayManager GetInstance() => Instances.GetOrCreate<GameReplayManager>();
    public bool IsPlaying() => false;
    public void OnSetCueBallPositionRequest(SetCueBallPositionRequest request) { }
    public void OnSelectBlackBallPocketRequest(SelectBlackBallPocketRequest request) { }
    public void Init() { }
    public void OnPlayShotMessage(PlayShotRequest request) { }
}
