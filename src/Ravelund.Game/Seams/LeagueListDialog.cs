/*
 * Canvas for the league list; GetInstance may give null, so callers check first.
 */
namespace Ravelund.Game;

public sealed class LeagueListDialog : Canvas
{
    public static LeagueListDialog? GetInstance() => Instances.Find<LeagueListDialog>();
    public void CloseImmediately() { }
    public void Init(bool qaFlag) { }
}
