namespace Ravelund.Game.App;

/// <summary>Where a new player chooses a name, or takes the one from their social network.</summary>
[Template("Prefabs/UI/RegisterDialog")]
public sealed partial class RegisterDialog : PopupDialog
{
    const float OpenDelay = 1;
    const float ClickCooldown = 0.5f;
    const float CooldownAfterReturn = 1;

    Action<string>? onRegisterButtonClicked;
    float blockClicksUntil = -1;
    bool qaFlag;

    public static RegisterDialog? GetInstance() => Instances.Find<RegisterDialog>();

    /// <param name="onRegisterButtonClicked">Gets the name, once the popup is gone.</param>
    /// <param name="qaFlag">A copy for trying the popup out, whose social button does nothing.</param>
    public void Init(Action<string>? onRegisterButtonClicked, bool qaFlag)
    {
        (this.onRegisterButtonClicked, this.qaFlag) = (onRegisterButtonClicked, qaFlag);
        Init(delay: OpenDelay);
        TutorialManager.GetInstance().OnRegisterDialogOpened();
    }

    public void OnUserNameInputChanged() => userNameInput.Text = UserNames.Clean(userNameInput.Text);

    public void OnRegisterButtonClicked()
    {
        if (!TakeClick())
            return;
        // The keys go back to the name field once the player has read why, as they went to it when the popup opened.
        if (UserNames.Objection(userNameInput.Text) is { } objection)
            UtilsEngine.ShowMessageDialog(objection, noTitle: true, _ => userNameInput.Focus());
        else
            Finish(userNameInput.Text);
    }

    public void OnFBConnectButtonClicked()
    {
        if (qaFlag || !TakeClick())
            return;
        EnableButtons(false);
        var player = UserData.GetInstance();
        (player.connectedSNType, player.connectedSNUserId) = (null, "");
        FBManager.GetInstance().Login(false, (success, cancelled) =>
        {
            // A return to the game may have started over and destroyed the popup while the login ran: its buttons went with it.
            if (!IsAlive)
                return;
            EnableButtons(true);
            fbConnectButton.Active = !success;
            if (success)
                Finish(player.userName);
            else if (!cancelled)
                UtilsEngine.ShowSomethingWentWrongDialog();
        }, true);
    }

    public void OnPointerClick()
    {
        // The desktop has no browser of the game's own, so the pages open in the system's.
        if (tosText.LinkAt(Pointer.Position) is { Length: > 0 } address)
            Shell.Open(address);
    }

    protected override void Wake() => Instances.Set(this);

    // A desktop has no tap to bring up a keyboard, so the name field takes the keys at once.
    protected override void Start()
    {
        MainUI.GetInstance().Show(false);
        userNameInput.Focus();
    }

    protected override void Frame()
    {
        if (TakeBackKey())
            Shell.Quit();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            return;
        EnableButtons(true);
        blockClicksUntil = Time.Now + CooldownAfterReturn;
    }

    // Only while on top and not yet closing: the keyboard's Enter in the name field must not register again from under a message
    // popup, nor a second time while the popup closes.
    bool TakeClick()
    {
        if (isClosedFlag || blockClicksUntil > Time.Now || !IsOnTop)
            return false;
        blockClicksUntil = Time.Now + ClickCooldown;
        return true;
    }

    void EnableButtons(bool enable) => registerButton.Interactable = fbConnectButton.Interactable = enable;

    void Finish(string name)
    {
        isClosedFlag = true;
        close(() => onRegisterButtonClicked?.Invoke(name));
    }
}
