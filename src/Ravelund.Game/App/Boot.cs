namespace Ravelund.Game.App;

/// <summary>Where a host starts the game.</summary>
public static class Boot
{
    public static void Start(GameSettings settings)
    {
        Prepare(settings);
        Scene.Add(new SplashDialog());
    }

    /// <summary>Opens the stress test in place of the game. It borrows the main scene's balls and catalogues.</summary>
    public static void StartStressTest(GameSettings settings)
    {
        Prepare(settings);
        Scene.Add(new MainScene());
        GameManager.GetInstance().isGameClosed = false;
        Scene.Add(new StressTest());
    }

    static void Prepare(GameSettings settings)
    {
        Instances.Set(settings);
        Templates.Register(typeof(Boot).Assembly);
    }
}
