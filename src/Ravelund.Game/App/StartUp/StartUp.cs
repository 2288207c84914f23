namespace Ravelund.Game.App;

/// <summary>How far the current game has come since it was started.</summary>
public static class StartUp
{
    /// <summary>Logged in, with the loading screen gone.</summary>
    public static bool IsComplete => Instances.Find<CommManager>()?.IsReady() == true
        && UserData.GetInstance().userDataReceivedTime > 0
        && !Scene.Root.Children.Any(node => node is LoadingDialog);
}
