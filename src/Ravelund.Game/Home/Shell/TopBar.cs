/*
 * Lays out four buttons that pass their taps to the home screen's handlers, and rings the mail
 * picture when something new is in. Balances and the inbox count are handed in from outside.
 * ShowInbox sets the badge and picks one of two animator states, a still one and a looping one.
 * Wake registers the bar, which GetInstance relies on.
 */
namespace Ravelund.Game.Home;

/// <summary>The inbox, the two balances and the settings, along the top of the home screen.</summary>
public sealed class TopBar : Widget
{
    const float RingSeconds = 2.5f;
    /// <summary>
    /// The part of each loop spent swinging: 0.3 of 2.5 seconds is 0.75 seconds, and the picture
    /// rests for the other 1.75.
    /// </summary>
    const float RingShare = 0.3f;
    const float RingDegrees = 16;

    public readonly AnimatedButton settingsButton;
    public readonly AnimatedButton notificationsButton;
    public readonly CurrencyButton coinsButton;
    public readonly CurrencyButton gemsButton;
    public readonly Picture notificationBodyImage;

    readonly CountBadge notificationsBadge;
    readonly StateAnimator notificationAnimator;

    public TopBar(HomeDialog home)
    {
        (Anchor, Pivot, Height) = (Anchor.AcrossTop, Pivot.Top, 96);
        this.With(
            notificationsButton = Corner(Anchor.Left, 52, home.OnNotificationsButtonClicked).With(
                notificationBodyImage = Glyph("icons/mail"),
                notificationsBadge = new CountBadge { Anchor = Anchor.TopRight, Position = new(-2, -6) }),
            coinsButton = new CurrencyButton("icons/coin", home.OnCoinsPanelClicked) { X = -120 },
            gemsButton = new CurrencyButton("icons/gem", home.OnGemsPanelClicked) { X = 136 },
            settingsButton = Corner(Anchor.Right, -52, home.OnSettingsButtonClicked).With(Glyph("icons/gear")));
        // Dividing by RingShare squeezes the whole fading swing into the start of the loop, after
        // which Fading gives 0. At t = 0.025 it gets 1/12, where the sine is 1 and the fade 11/12,
        // so the picture leans by about 14.7 degrees.
        notificationAnimator = Add(new StateAnimator()
            .Still("NotificationEmpty", () => notificationBodyImage.Rotation = 0)
            .Looping("NotificationRotate", RingSeconds, t => notificationBodyImage.Rotation = RingDegrees * Wobble.Fading(t / RingShare)));
    }

    public static TopBar? GetInstance() => Instances.Find<TopBar>();

    public void Enable(bool enabled) =>
        settingsButton.Interactable = notificationsButton.Interactable = gemsButton.Interactable = coinsButton.Interactable = enabled;

    public void ShowInbox(int count, bool hasNew)
    {
        notificationsBadge.Show(count);
        // Something new rings only if the count is above zero. The still state also turns the
        // picture upright, so a swing cut short does not leave it leaning.
        notificationAnimator.Play(hasNew && count > 0 ? "NotificationRotate" : "NotificationEmpty");
    }

    protected override void Wake() => Instances.Claim(this);

    /// <summary>
    /// The offset runs to the right from the anchored edge, which is why the right corner takes a
    /// negative x.
    /// </summary>
    static AnimatedButton Corner(Anchor anchor, float x, Action onClick) =>
        new(Theme.BlueButton, "", onClick) { Anchor = anchor, Position = new(x, -2), Size = new(64, 68) };

    static Picture Glyph(string name) => new(name) { Size = new(46), Y = 3 };
}
