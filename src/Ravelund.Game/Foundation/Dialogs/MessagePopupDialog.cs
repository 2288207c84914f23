namespace Ravelund.Game.Foundation;

/// <summary>A title, a message and one or two buttons: the popup for questions, warnings and errors.</summary>
[Template("Prefabs/UI/Popups/MessagePopupDialog")]
public partial class MessagePopupDialog : PopupDialog
{
    /// <param name="title">Left empty, it greets the player by name, or there is none while the player has no name.</param>
    /// <param name="message">Rich text.</param>
    /// <param name="yesButtonStr">Answers true.</param>
    /// <param name="noButtonStr">Answers false, as the back key does; left empty, there is no second button.</param>
    /// <param name="onCloseCallback">Gets the answer.</param>
    /// <param name="noTitle">Gives the title's room to the message.</param>
    /// <param name="ignoreLocalization">Shows the title and the message as they are.</param>
    /// <param name="useOrangeButtonForCancel">For a no that throws something away.</param>
    public void Init(
        string? title,
        string message,
        string? yesButtonStr,
        string? noButtonStr = null,
        Action<bool>? onCloseCallback = null,
        bool noTitle = false,
        bool ignoreLocalization = false,
        bool useOrangeButtonForCancel = false)
    {
        // Before a name is chosen, a greeting would read "Hi ," to nobody: the message stands alone instead.
        if (noTitle || (string.IsNullOrEmpty(title) && UserData.GetInstance().userName.Length == 0))
            HideTitle();
        else
            titleText.Text = string.IsNullOrEmpty(title) ? Greeting() : Localized(title);

        messageText.Text = Localized(message);
        yesButton.Text = LocalizationManager.Get(string.IsNullOrEmpty(yesButtonStr) ? "thanks" : yesButtonStr);
        noButton.Active = !string.IsNullOrEmpty(noButtonStr);
        noButton.Text = LocalizationManager.Get(noButtonStr ?? "");
        if (useOrangeButtonForCancel)
            noButton.Style = Theme.OrangeButton.Box;
        Init(onCloseCallback);

        string Localized(string text) => ignoreLocalization ? text : LocalizationManager.Get(text);
    }

    // The name is the player's own text: shown as it stands, never read as markup.
    static string Greeting() => string.Format(LocalizationManager.Get("Hi {0},"), RichText.Escape(UserData.GetInstance().userName));
}
