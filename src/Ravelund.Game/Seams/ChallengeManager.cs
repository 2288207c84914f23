/*
 * Scene node for a challenge, found through GetInstance, which may give null.
 */
namespace Ravelund.Game;

public sealed class ChallengeManager : Node
{
    public static ChallengeManager? GetInstance() => Instances.Find<ChallengeManager>();
    public void Destroy(bool openHomeDialog) { }
}
