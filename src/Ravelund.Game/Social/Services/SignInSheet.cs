namespace Ravelund.Game.Social;

/// <summary>Where the player signs in to the stand-in social network. It reports exactly once, however it ends.</summary>
public sealed partial class SignInSheet : PopupDialog
{
    Attempt? signIn;
    Action<ISocialNetwork.Result>? done;

    public delegate void Attempt(string name, string password, Action<Outcome, string> answer);

    public enum Outcome
    {
        SignedIn,
        WrongPassword,
        Failed,
    }

    public void Init(Attempt signIn, Action<ISocialNetwork.Result> done)
    {
        (this.signIn, this.done, closeOnApplicationPaused) = (signIn, done, false);
        nameField.Focus();
        Init(_ => Report(new(Cancelled: true)));
    }

    // Once the form is sent the network may sign the player in, so it is too late to cancel.
    public override void OnCloseButtonClicked()
    {
        if (signInButton.Interactable)
            base.OnCloseButtonClicked();
    }

    void Submit()
    {
        if (!signInButton.Interactable || isClosedFlag)
            return;
        if (string.IsNullOrWhiteSpace(nameField.Text))
        {
            problemText.Text = LocalizationManager.Get("Type a name first.");
            return;
        }
        (signInButton.Interactable, problemText.Text) = (false, "");
        signIn?.Invoke(nameField.Text, passwordField.Text, OnAnswered);
    }

    void OnAnswered(Outcome outcome, string error)
    {
        signInButton.Interactable = true;
        if (outcome == Outcome.WrongPassword)
        {
            problemText.Text = LocalizationManager.Get("That name has another password.");
            return;
        }
        Report(new(Error: error));
        OnOkButtonClicked();
    }

    void Report(ISocialNetwork.Result result)
    {
        var report = done;
        done = null;
        report?.Invoke(result);
    }
}
