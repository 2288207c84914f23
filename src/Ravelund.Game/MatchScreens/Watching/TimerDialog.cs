/*
 * Init starts a countdown and draws it at once, then Frame keeps taking the elapsed clock time off
 * timeLeft until none remains and the callback runs.
 */
namespace Ravelund.Game.MatchScreens;

/// <summary>A box that counts seconds down and calls back once at the end. It stays up until its owner cancels it.</summary>
public sealed class TimerDialog : Panel
{
    readonly Label titleText;
    readonly Label timerText;
    readonly Picture timerImage;
    Action? onTimeEndCallback;
    float timeAmount;
    float timeLeft;
    float lastUpdateTime;

    public TimerDialog() : base(Theme.Popup)
    {
        (Size, Y, Active) = (new(500, 300), 60, false);
        this.With(
            titleText = new Label(Theme.Heading) { Anchor = Anchor.AcrossTop, Margins = Insets.Sides(30), Y = -54 },
            new Panel(Theme.Track) { Y = -30, Size = new(156) }.With(
                timerImage = new Picture("match/timer_ring") { Width = 146, Fill = Picture.FillMode.Anticlockwise },
                timerText = new Label(Theme.Number with { Size = 64 })));
    }

    /// <summary>
    /// The time left is capped at the full amount, so the ring cannot be more than full. With no
    /// time left, the callback runs before Init returns.
    /// </summary>
    public void Init(float timeLeft, float timeAmount, string text, Action? onTimeEndCallback)
    {
        (this.timeLeft, this.timeAmount, this.onTimeEndCallback) = (MathF.Min(timeLeft, timeAmount), timeAmount, onTimeEndCallback);
        (titleText.Text, lastUpdateTime, Active) = (LocalizationManager.Get(text), Time.Now, true);
        CountDown();
    }

    public void Cancel() => (onTimeEndCallback, Active) = (null, false);

    public bool IsVisible() => Active;

    protected override void Frame()
    {
        // Stops the count once time is up, or the callback would run again on the next frame.
        if (timeLeft > 0)
            CountDown();
    }

    void CountDown()
    {
        timeLeft -= Time.Now - lastUpdateTime;
        lastUpdateTime = Time.Now;
        // With 2.3 of 10 seconds left, the label shows 3 and the ring 0.23. A zero timeAmount caps
        // timeLeft at zero, so it never reaches the division.
        if (timeLeft > 0)
            (timerText.Text, timerImage.FillAmount) = ($"{MathF.Ceiling(timeLeft)}", timeLeft / timeAmount);
        else
            onTimeEndCallback?.Invoke();
    }
}
