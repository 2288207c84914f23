namespace Ravelund.Game.App;

/// <summary>The first frame: something to look at while the main scene is built.</summary>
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
