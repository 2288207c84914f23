using Ravelund.Game.MatchScreens;

namespace Ravelund.TestSupport;

// The way into a match and out of it, by mouse.
public partial class TestPlayer
{
    public GameLobbyDialog? Lobby => Do(GameLobbyDialog.GetInstance);

    /// <summary>The home screen turns down clicks for a moment after each switch of panel.</summary>
    public void WaitForHomeButtons() => RunUntil(() => Find<HomeDialog>()?.IsInputDisabled() == false);

    /// <summary>Walks from the home screen into a room's lobby.</summary>
    /// <param name="notches">How far to turn the wheel from the first online room; the same-device rooms are at 1 and 2.</param>
    public GameLobbyDialog EnterRoom(int notches = 0)
    {
        RunUntil(() => Find<HomeDialog>()?.IsInputDisabled() == false && Lobby == null);
        Click("PLAY");
        Click("Online");
        Run(2.5f);
        MovePointer(Screen.Bounds.Centre);
        for (var notch = 0; notch < notches; notch++)
        {
            TurnWheel(1);
            Run(1);
        }

        Click(Screen.Bounds.Centre);
        RunUntil(() => Lobby != null);
        return Lobby!;
    }

    /// <summary>Enters the first room together with another player, and waits until one of them has the cue ball in hand.</summary>
    public (TestPlayer Mover, TestPlayer Watcher) MeetInFirstRoom(TestPlayer other)
    {
        EnterRoom();
        other.EnterRoom();
        RunUntil(() => Hud.ballInHandDialog.IsLive || other.Hud.ballInHandDialog.IsLive);
        return Hud.ballInHandDialog.IsLive ? (this, other) : (other, this);
    }

    public void GiveUpByMouse()
    {
        RunUntil(() => Hud.ballInHandDialog.IsLive || Hud.spectatorPanel.IsLive || Hud.actionPanel.IsLive);
        if (Hud.ballInHandDialog.IsLive)
            ConfirmCueBall();
        Click(Hud.closeButton);
        Click("Yes");
    }

    public void WaitForHomeTab() => RunUntil(() => Find<GameLobbyDialog>() == null && Shows("PLAY"));
}
