namespace Ravelund.Game.Guided;

/// <summary>The coach and what he says, with a button if he waits for an answer.</summary>
public sealed class CoachSpeech : Widget
{
    const string Emphasis = "<color=#D9540B>";
    const float BubbleHeight = 176;
    const float SlimHeight = 150;

    static readonly BoxStyle Bubble = new(Colour.White, Colour.Hex(0xDCE7F8)) { Radius = 26, Outline = Theme.Ink, OutlineWidth = 4 };
    static readonly TextStyle Words = Theme.Body with { Size = 28, Colour = Theme.Ink };

    public readonly AnimatedButton okButton;
    public readonly AnimatedRectTransform entrance = new(AnimatedRectTransform.AnimationType.Grow) { duration = 0.3f };

    readonly Panel bubble;
    readonly Label titleText;
    readonly Picture face;

    public CoachSpeech(Place place)
    {
        (entrance.easingIn, entrance.easingOut) = (Ease.OutBack, Ease.InBack);
        this.With(
            entrance,
            bubble = new Panel(Bubble) { Anchor = Anchor.Fill, Margins = new(Left: 196) }.With(
                new Picture("tutorial/bubble_tail") { Anchor = Anchor.Left, Pivot = Pivot.Right, Position = new(6, -8), Width = 36 },
                titleText = new Label(Words) { Anchor = Anchor.Fill, Margins = new(22, 14, 22, 18), Wrap = true }),
            face = new Picture("tutorial/coach") { Anchor = Anchor.Left },
            okButton = new AnimatedButton(Theme.GreenButton, LocalizationManager.Get("OK")) { Anchor = Anchor.BottomRight, Active = false });
        StandAt(place);
    }

    public enum Place
    {
        Top,
        UnderTopBar,
        Middle,

        /// <summary>On the home tab, between its Play button and the promotions beside the picture.</summary>
        AbovePlay,
        Low,

        /// <summary>On the home tab, over the locker slots, clear of the Play button and of the choice that it opens.</summary>
        OverLockers,

        /// <summary>As low as he stands with his button below him.</summary>
        AboveHisButton,
        Bottom,

        /// <summary>
        /// Smaller, over the nav bar, with his button in his bubble: on a tab that is full from top to bottom, it is the one place
        /// that leaves all of the tab in view.
        /// </summary>
        OverNavBar,
    }

    public void StandAt(Place place)
    {
        (Anchor, Y) = place switch
        {
            Place.Top => (Anchor.Top, -140f),
            Place.UnderTopBar => (Anchor.Top, -240),
            Place.Middle => (Anchor.Centre, 20),
            Place.AbovePlay => (Anchor.Centre, -43),
            Place.Low => (Anchor.Bottom, 330),
            Place.OverLockers => (Anchor.Bottom, 240),
            Place.AboveHisButton => (Anchor.Bottom, 182),
            Place.OverNavBar => (Anchor.Bottom, SlimHeight / 2 + 2),
            _ => (Anchor.Bottom, 98),
        };
        Slim(place == Place.OverNavBar);
    }

    /// <summary>Words between stars stand out, and a backslash with an n breaks the line.</summary>
    public void Say(string line)
    {
        var parts = LocalizationManager.Get(line).Replace(@"\n", "\n", StringComparison.Ordinal).Split('*');
        titleText.Text = string.Concat(parts.Select((part, index) => index % 2 == 0 ? part : $"{Emphasis}{part}</color>"));
        (Active, bubble.Active) = (line.Length > 0, true);
    }

    void Slim(bool slim)
    {
        Size = slim ? new(712, SlimHeight) : new(696, BubbleHeight);
        bubble.Margins = new(Left: slim ? 138 : 196);
        (face.Position, face.Width) = slim ? (new Vector2(64, 4), 136f) : (new Vector2(88, 8), 190f);
        (titleText.Style, titleText.Margins) = slim ? (Words with { Size = 25 }, new Insets(18, 10, 206, 12)) : (Words, new Insets(22, 14, 22, 18));
        (okButton.Position, okButton.Size) = slim ? (new Vector2(-104, 50), new Vector2(176, 72)) : (new(-140, -36), new(230, 84));
    }

    /// <summary>His words go at once, and he leaves with his animation, or at once.</summary>
    public void Hush(bool animated)
    {
        bubble.Active = false;
        if (animated)
            entrance.SetVisible(false);
        else
            Active = false;
    }
}
