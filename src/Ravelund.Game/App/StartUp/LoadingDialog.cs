namespace Ravelund.Game.App;

/// <summary>Stands in front of the game while it fetches its bundles, connects and logs in.</summary>
[Template("Prefabs/UI/LoadingDialog")]
public sealed partial class LoadingDialog : AnimatedCanvas
{
    public const float minVisibleTime = 1.5f;

    const float LogoSeconds = 1.5f;
    const float LaterScreenExtraSeconds = 1;
    const float SoundDelay = 0.1f;

    float showedTime;
    bool finishedLoadingFlag;
    float lastConnectingTextUpdateTime = -1;
    Tween? logoWait;

    bool HasStayedLongEnough => Time.Now - showedTime >= minVisibleTime;

    public static LoadingDialog? GetInstance() => Instances.Find<LoadingDialog>();

    /// <param name="firstRunFlag">A run's first loading screen sets to work at once; a later one shows the logo first.</param>
    public void Init(bool firstRunFlag)
    {
        if (firstRunFlag)
        {
            StartLoading();
            return;
        }

        // A screen that was about to close when the game went away waits for this start's login, not the last one's.
        (showedTime, finishedLoadingFlag) = (Time.Now + LaterScreenExtraSeconds, false);
        logoImage.Active = true;

        // Only the wait of an earlier start goes: the spinner turns by a tween of its own, and cancelling them all would stop it.
        logoWait?.Cancel();
        logoWait = logoImage.After(LogoSeconds, () =>
        {
            logoImage.Active = false;
            StartLoading();
        });
    }

    /// <summary>Brings the screen back as it first looked, after it has made way for the tutorial.</summary>
    public void Show()
    {
        CancelTweens();
        face.CancelTweens();
        (Active, face.Alpha, connectingText.Active) = (true, 1, false);
    }

    public void ShowConnectingText(bool show) => connectingText.Active = show;

    public void ShowProgress(bool show)
    {
        if (show)
        {
            connectingText.Active = false;
            progressBar.SetFillAmount(0);
        }
        progressBar.Active = show;
        progressText.Text = LocalizationManager.Get("Loading...");
    }

    public void SetProgress(float progress)
    {
        progressBar.SetFillAmount(progress, animated: true);
        progressText.Text = $"{Maths.RoundToInt(progress * 100)}%";
    }

    /// <summary>Loading is over: the screen closes as soon as it has stayed its minimum.</summary>
    public void ShowPlayButton()
    {
        ShowProgress(false);
        finishedLoadingFlag = true;
        if (HasStayedLongEnough)
            OnPlayButtonClicked();
    }

    public void OnPlayButtonClicked()
    {
        (finishedLoadingFlag, connectingText.Active) = (false, false);
        GameManager.GetInstance().OnLoadingDialogClosed();
        Instances.Release(this);
        Deactivate(Destroy);
    }

    protected override void Wake()
    {
        if (GetInstance() != null)
            Log.Warning("Duplicate LoadingDialog found!");
        Instances.Set(this);
        showedTime = Time.Now;
    }

    protected override void Frame()
    {
        if (finishedLoadingFlag && HasStayedLongEnough)
            OnPlayButtonClicked();
        if (!connectingText.Active || Time.Now - lastConnectingTextUpdateTime < 1)
            return;
        lastConnectingTextUpdateTime = Time.Now;
        connectingText.Text = LocalizationManager.Get("Connecting") + Utils.Dots[(int)Time.Now % Utils.Dots.Count];
    }

    static void StartLoading()
    {
        AssetsManager.GetInstance().UpdateBundles();
        Tween.Call(SoundDelay, () => SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.LoadingScreen));
    }
}
