namespace Ravelund.Game.App;

/// <summary>Where a host starts the game.</summary>
public static class Boot
{
    public static void Start(GameSettings settings)
    {
        Instances.Set(settings);
        Templates.Register(typeof(Boot).Assembly);
        Scene.Add(new SplashDialog());
    }
}
