namespace Ravelund.Game.App;

/// <summary>The first frame: something to look at while the main scene is built.</summary>
/// <remarks>
/// It sets no frame rate and no screen size: the logic runs sixty frames a second on any display and draws one canvas 720 units wide,
/// so a desktop window is never switched to 720 pixels, which would only blur it.
/// </remarks>
public sealed class SplashDialog : Canvas
{
    public string gameMainSceneName = "main";

    public SplashDialog()
    {
        Order = DrawOrder.Loading;
        this.With(Picture.Background("ui/splash"), LoadingDialog.Logo());
    }

    protected override void Start() => StartRoutine(LoadMainScene());

    IEnumerable<Wait> LoadMainScene()
    {
        yield return Wait.NextFrame;
        Templates.Create(gameMainSceneName);
        Destroy();
    }
}
