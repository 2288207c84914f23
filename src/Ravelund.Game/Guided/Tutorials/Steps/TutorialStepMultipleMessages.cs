/*
 * Pages through the messages with the coach's own OK button as the target. OnRun shows the first,
 * and each accepted click waits AfterClickSeconds before showing the next or, after the last,
 * finishing with a short fade.
 */
namespace Ravelund.Game.Guided;

/// <summary>The coach talks, one message to a click.</summary>
public sealed class TutorialStepMultipleMessages : TutorialStep
{
    public string okButtonContinueText = "Continue";
    public string okButtonEndText = "OK";

    readonly string[] messages;
    int currentMessageIdx;

    /// <summary>
    /// Type.Message leaves the screen unframed and lets the talk run during player selection.
    /// </summary>
    public TutorialStepMultipleMessages(string name, CoachSpeech.Place place, params string[] messages) : base(name, place: place)
    {
        (this.messages, type, targetButton, delayEnd) = (messages, Type.Message, speech.okButton, 0.3f);
        speech.okButton.Active = true;
        var veil = new Solid(Theme.Shade.WithAlpha(0.35f)) { Anchor = Anchor.Fill };
        // Index 0 puts the veil behind the coach and the arrow.
        mainPanel.Add(veil.With(new AnimatedRectTransform(AnimatedRectTransform.AnimationType.FadeIn))).SiblingIndex = 0;
    }

    /// <summary>
    /// Needs at least one message, as index 0 is read at once.
    /// </summary>
    protected override void OnRun() => ShowMessage(0);

    protected override void onClickEvent()
    {
        // A double click turns one page, so that none goes by unread.
        if (IsTweening())
            return;
        After(AfterClickSeconds, () =>
        {
            if (currentMessageIdx + 1 < messages.Length)
                ShowMessage(currentMessageIdx + 1);
            else
                onFinished();
        });
    }

    void ShowMessage(int index)
    {
        currentMessageIdx = index;
        speech.Say(messages[index]);
        // Of three messages, 0 and 1 show the continue text and 2 the end text.
        speech.okButton.Text = LocalizationManager.Get(index < messages.Length - 1 ? okButtonContinueText : okButtonEndText);
    }
}
