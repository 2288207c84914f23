namespace Ravelund.Game.Foundation;

/// <summary>Which screens lie over which. Among equals, the one opened last is on top.</summary>
public static class DrawOrder
{
    public const int Hud = 0;
    public const int OverHud = 10;
    public const int Home = 20;
    public const int OverHome = 30;
    public const int Lobby = 40;
    public const int OverLobby = 41;
    public const int Locker = 50;
    public const int Loading = 80;
    public const int Disconnected = 90;
    public const int Popup = 100;
    public const int Tutorial = 110;
    public const int LiftedByTutorial = 111;
    public const int RaisedTutorial = 120;

    /// <summary>The sheets of the outside services' stand-ins.</summary>
    public const int Service = 130;

    public const int Waiting = 140;
    public const int Developer = 150;
}
