/*
 * Runs the settings screen that opens over the home tabs. Wake registers the instance and sets the
 * switches, buttons and user id from the sound, login and player managers, then lets the base
 * class place the screen. The sound handlers toggle the manager and read the result back, so the
 * panel keeps no copy of the settings. Disconnecting, opening the developer menu, playing the
 * tutorial and a successful login all end in close, which blocks the home screen's input for a
 * second.
 */
using System.Net;
using System.Runtime.InteropServices;

namespace Ravelund.Game.Social;

/// <summary>Sound, the social network, the tutorial and the way to report a problem.</summary>
[Template("Prefabs/UI/HomeSettingsPanel")]
public sealed partial class HomeSettingsPanel : OverHomePanel
{
    const float InputBlockSeconds = 1;
    const float UserIdFadeSeconds = 0.25f;
    const float TutorialDelaySeconds = 0.05f;

    static SoundsManager Sounds => SoundsManager.GetInstance();

    public static HomeSettingsPanel? GetInstance() => Instances.Find<HomeSettingsPanel>();

    public void OnSfxButtonClicked()
    {
        Sounds.OnMuteSoundButtonClicked();
        sfxButtonImage.Show(!Sounds.IsSoundMuted());
    }

    public void OnMusicButtonClicked()
    {
        Sounds.OnMuteMusicButtonClicked();
        musicButtonImage.Show(!Sounds.IsMusicMuted());
    }

    public void OnGoogleGamesButtonClicked() => SayComingSoon();

    public void OnGameCenterButtonClicked() => SayComingSoon();

    public void OnFbConnectButtonClicked()
    {
        // Stops a second press from starting another login while one is running; OnLoginEnded
        // enables it again whatever the outcome.
        fbConnectButton.Interactable = false;
        FBManager.GetInstance().Login(calledFromFriendsLeaderboardFlag: false, OnLoginEnded, calledFromRegisterDialogFlag: false);
    }

    public void OnFbDisconnectButtonClicked()
    {
        // Stays disabled, since the screen closes right away and is destroyed when it has gone.
        fbDisconnectButton.Interactable = false;
        FBManager.GetInstance().Logout();
        OnCloseButtonClicked();
    }

    /// <summary>
    /// Calls close directly to put its own step in place of the usual return to the main panel.
    /// Once the close has ended, it waits 0.05 seconds, brings the main panel back and only then
    /// runs the tutorial.
    /// </summary>
    public void OnPlayTutorialButtonClicked() => close(() => Tween.Call(TutorialDelaySeconds, () =>
    {
        Root?.ActivateHomeMainPanel(null);
        TutorialManager.GetInstance().Run(true);
    }));

    public void OnUserIdTextClicked()
    {
        Log.Info("OnUserIdTextClicked");
        var (player, settings) = (UserData.GetInstance(), GameSettings.Current);
        var subject = $"Report Problem, UserID: {player.userId}";

        // A desktop has no device model to give, so the processor's kind stands in its place.
        var body = $"Hello,\nMy Username: {player.userName}\nMy UserID: {player.userId}\n"
            + $"Device model: {RuntimeInformation.OSArchitecture} desktop\nRunning OS: {RuntimeInformation.OSDescription}\n"
            + $"Version: {settings.Version}\n\nI need your help with ";
        // Both texts are escaped so that an "&" or a line break in a user name can't cut the link
        // short. A real plus is already "%2B" when the replacement runs, so only spaces change:
        // "a+b c" becomes "a%2Bb+c" and then "a%2Bb%20c".
        Shell.Open($"mailto:{settings.SupportAddress}?subject={Escaped(subject)}&body={Escaped(body)}");

        // Mail apps read a "+" as itself, not as a space.
        static string Escaped(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);
    }

    public void OnDevButtonClicked()
    {
        UIManager.CreateDialog("DevDialog");
        OnCloseButtonClicked();
    }

    protected override void Wake()
    {
        Instances.Set(this);
        // Not animated, so the switches stand in their right places when the screen opens instead
        // of sliding there.
        sfxButtonImage.Show(!Sounds.IsSoundMuted(), animated: false);
        musicButtonImage.Show(!Sounds.IsMusicMuted(), animated: false);
        ShowConnected(FBManager.GetInstance().IsLoggedin());
        devButton.Active = GameManager.GetInstance().DevBuild;
        userIdText.Text = $"{LocalizationManager.Get("<u>User ID: ")}{UserData.GetInstance().userId}</u>";
        base.Wake();
    }

    protected override void Release() => Instances.Release(this);

    protected override void close(Action? onEndCallback)
    {
        // Only the close that is carried out holds the home buttons: a second one, dropped, would hold them again for a whole
        // second from its own press.
        if (!closeButtonClickedFlag)
            Root?.DisableInputForDuration(InputBlockSeconds);
        base.close(onEndCallback);
    }

    protected override void onActivated(bool activated, bool immediate)
    {
        if (!activated)
            return;
        // An earlier fade has to stop first, or it would go on changing the alpha after the reset
        // to 0.
        userIdText.CancelTweens();
        (userIdText.Alpha, userIdText.Colour) = (0, Colour.White);
        userIdText.FadeTo(1, UserIdFadeSeconds);
    }

    static void SayComingSoon() => UtilsEngine.ShowMessageDialog("Coming soon...", false, null, false, "OK");

    /// <summary>
    /// A cancelled login leaves the screen open without a word, as the player chose it; any other
    /// failure shows the error dialog.
    /// </summary>
    void OnLoginEnded(bool success, bool canceled)
    {
        fbConnectButton.Interactable = true;
        ShowConnected(success);
        if (success)
            OnCloseButtonClicked();
        else if (!canceled)
            UtilsEngine.ShowSomethingWentWrongDialog();
    }

    void ShowConnected(bool connected) => (fbConnectButton.Active, fbDisconnectButton.Active) = (!connected, connected);
}
