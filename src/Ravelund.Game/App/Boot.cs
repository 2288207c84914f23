namespace Ravelund.Game.App;

/// <summary>Where a host starts the game.</summary>
public static class Boot
{
    public static void Start()
    {
        Templates.Register(typeof(Boot).Assembly);
        Scene.Add(new MainScene());
    }
}
