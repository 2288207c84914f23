namespace Ravelund.Autoplay;

/// <summary>How far the current game has come since it was started.</summary>
public static class Arrival
{
    /// <summary>Logged in, with the loading screen gone.</summary>
    public static bool IsHome => Instances.Find<CommManager>()?.IsReady() == true
        && UserData.GetInstance().userDataReceivedTime > 0
        && !Scene.Root.Children.Any(node => node is LoadingDialog);
}
