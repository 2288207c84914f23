namespace Ravelund.Game.Foundation;

/// <summary>
/// The game's usual button: it clicks and bounces first, and acts when the bounce is over. It forgives a press that slips a little,
/// and ignores clicks until it has acted.
/// </summary>
public class AnimatedButton : Button
{
    /// <summary>How far a press may slip and still be a click.</summary>
    /// <remarks>In the canvas's units: the screens are laid out 720 wide, and this is the allowance in pixels of a screen that
    /// wide. Counting real pixels would make the allowance shrink on a small window and grow on a large one.</remarks>
    public const float ClickSlop = 25;

    public AnimationType animationType = AnimationType.Bounce;
    public SoundsManager.SoundType clickSoundType = SoundsManager.SoundType.ButtonClick;

    /// <summary>What bounces; the button itself unless set.</summary>
    public Widget? targetGraphic;

    /// <summary>Extra time after the bounce in which clicks are ignored.</summary>
    public float cooldown;

    Vector2 mouseDownPos;
    float disableClickUntil;
    Node[] popupsAtPress = [];

    /// <summary>An invisible button around whatever is put inside it.</summary>
    public AnimatedButton(Action? onClick = null) : base(onClick) => ForgiveSlips();

    public AnimatedButton(ButtonStyle style, string caption, Action? onClick = null) : base(style, caption, onClick)
    {
        Size = Theme.ButtonSize;
        ForgiveSlips();
    }

    public enum AnimationType
    {
        None,
        Bounce,
        Shrink,
        BounceQuick,
        BounceSmall,
    }

    /// <summary>A small square button that shows a picture.</summary>
    public static AnimatedButton WithIcon(ButtonStyle style, string picture, Action? onClick) =>
        new AnimatedButton(style, "", onClick) { Size = Theme.IconButtonSize }.With(
            new Picture(picture) { Anchor = new(new(0.17f), new(0.83f)), Y = style.Box.Lip / 2 });

    /// <summary>Plays a press on any widget, and returns how long it takes.</summary>
    public static float Animate(Widget graphic, AnimationType type)
    {
        if (type == AnimationType.None)
            return 0;
        graphic.CancelTweens();

        Tween? last = null;
        var total = 0f;
        foreach (var (scale, seconds) in Steps(type))
        {
            var step = graphic.ScaleTo(scale, seconds);
            (last, total) = (last?.Then(step) ?? step, total + seconds);
        }
        return total + (type == AnimationType.Shrink ? 0.04f : 0);
    }

    public float Animate() => Animate(targetGraphic ?? this, animationType);

    protected override void Act()
    {
        if (!Interactable || disableClickUntil >= Time.Now)
            return;
        if (clickSoundType != SoundsManager.SoundType.None)
            SoundsManager.GetInstance().PlaySound(clickSoundType);

        var delay = Animate();
        disableClickUntil = Time.Now + delay + cooldown;
        popupsAtPress = [.. Scene.AllWithTag(PopupDialog.DialogTag)];
        (targetGraphic ?? this).AfterOrNow(delay, CallHandler);
    }

    static (float Scale, float Seconds)[] Steps(AnimationType type) => type switch
    {
        AnimationType.Bounce => [(0.95f, 0.06f), (1.2f, 0.08f), (1.22f, 0.06f), (0.95f, 0.12f), (1, 0.06f)],
        AnimationType.BounceQuick => [(0.95f, 0.03f), (1.2f, 0.04f), (1.22f, 0.03f), (0.95f, 0.06f), (1, 0.03f)],
        AnimationType.BounceSmall => [(0.85f, 0.06f), (1.1f, 0.08f), (1.12f, 0.06f), (0.85f, 0.12f), (1, 0.06f)],
        AnimationType.Shrink => [(0.95f, 0.06f), (1.2f, 0.14f), (0, 0.18f)],
        _ => [],
    };

    void ForgiveSlips()
    {
        PointerDown += () => mouseDownPos = Pointer.Position;
        PointerUp += () =>
        {
            if (IsLive && Vector2.Distance(mouseDownPos, Pointer.Position) < ClickSlop)
                Act();
        };
    }

    /// <summary>A popup has come up over the button while it bounced: the exit question of the back key, a friend's request.</summary>
    bool IsCoveredSinceThePress()
    {
        var order = DrawnOrder(this);
        return Scene.AllWithTag(PopupDialog.DialogTag).OfType<Widget>()
            .Any(popup => !popupsAtPress.Contains(popup) && !IsInside(popup) && DrawnOrder(popup) >= order);
    }

    static int DrawnOrder(Node node)
    {
        for (Node? at = node; at != null; at = at.Parent)
        {
            if (at is Widget { Order: { } order })
                return order;
        }
        return 0;
    }

    void CallHandler()
    {
        // The popup has the screen now, and the press could no longer reach the button: acting would open a screen under the popup,
        // or a popup that hides it. The button stands as it was before the press.
        var covered = IsCoveredSinceThePress();
        popupsAtPress = [];
        if (covered)
        {
            var graphic = targetGraphic ?? this;
            graphic.CancelTweens();
            graphic.Scale = 1;
            return;
        }
        try
        {
            OnClick?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Sink.Write(LogLevel.Exception, $"clickEvent.Invoke exception in {(IsAlive ? Name : "unknown")}: {exception}");
        }
    }
}
