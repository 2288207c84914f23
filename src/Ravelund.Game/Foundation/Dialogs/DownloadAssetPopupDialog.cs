namespace Ravelund.Game.Foundation;

/// <summary>Loads one bundle behind a progress bar. The player may cancel; otherwise its owner closes it.</summary>
[Template("Prefabs/UI/Popups/DownloadAssetPopupDialog")]
public sealed class DownloadAssetPopupDialog : PopupDialog
{
    const float LoadDelay = 0.5f;
    const float FillUpSeconds = 0.2f;
    const float FillUpTo = 1.1f;

    readonly Label titleText;
    readonly ProgressBarScaled progressBar;
    Action? onCancelCallback;
    bool closing;

    public DownloadAssetPopupDialog() => BuildPanel(height: 250).With(
        titleText = TitleLabel(),
        progressBar = new ProgressBarScaled(Theme.Gold) { Y = -40, Size = new(520, 46) },
        CloseButton());

    public static DownloadAssetPopupDialog? GetInstance() => Instances.Find<DownloadAssetPopupDialog>();

    /// <param name="title">Shown as it is.</param>
    /// <param name="assetName">The bundle's name.</param>
    /// <param name="onLoadFinishedCallback">Gets the bundle, or null, once the bar is full.</param>
    /// <param name="onCancelCallback">Called in its place if the player closes the popup first.</param>
    public void Init(string title, string assetName, Action<AssetBundle?> onLoadFinishedCallback, Action? onCancelCallback)
    {
        Instances.Set(this);
        (titleText.Text, this.onCancelCallback) = (title, onCancelCallback);
        After(LoadDelay, () => StartRoutine(AssetsManager.GetInstance().LoadAsset(
            assetName, part => progressBar.SetFillAmount(part), bundle => FillUp(() => onLoadFinishedCallback(bundle)))));
        Init();
    }

    public void Close(Action? onTransitionEnded = null) => close(onTransitionEnded);

    public override void OnCloseButtonClicked()
    {
        // Once the popup is closing its load has finished or been cancelled already, and must not also be cancelled.
        if (closing)
            return;
        CancelTweens();
        StopRoutines();
        onCancelCallback?.Invoke();
        base.OnCloseButtonClicked();
    }

    public override void close(Action? onTransitionEnded = null)
    {
        closing = true;

        // A load left running through the closing animation would still hand its bundle to an owner that has let the popup go.
        CancelTweens();
        StopRoutines();
        Instances.Release(this);
        base.close(onTransitionEnded);
    }

    void FillUp(Action then)
    {
        CancelTweens();
        if (progressBar.GetFillAmount() < 1)
            TweenValue(progressBar.GetFillAmount(), FillUpTo, FillUpSeconds, fill => progressBar.SetFillAmount(fill)).Then(then);
        else
            then();
    }
}
