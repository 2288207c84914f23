using Ravelund.Engine.Hosting;

namespace Ravelund.Autoplay;

/// <summary>The ways through the screens around a match, by the mouse.</summary>
public static class Menus
{
    /// <summary>From the home tab into the lobby of a room that is in view.</summary>
    public static void EnterRoom(this WindowlessGame game, string room)
    {
        game.WaitForHomeButtons();
        game.Click("PLAY");
        game.Click("Online");
        game.Click(room);
        game.RunUntil(() => GameLobbyDialog.GetInstance() != null);
    }

    /// <summary>The home screen turns down clicks for a moment after each switch of panel.</summary>
    public static void WaitForHomeButtons(this WindowlessGame game) =>
        game.RunUntil(() => game.Find<HomeDialog>()?.IsInputDisabled() == false);
}
