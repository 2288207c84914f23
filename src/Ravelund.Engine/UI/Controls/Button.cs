namespace Ravelund.Engine.UI;

/// <summary>Something to click. Without a style it is an invisible area around whatever is put inside it.</summary>
public class Button : Panel
{
    static readonly Colour PressedTint = new(0.85f, 0.85f, 0.85f);

    readonly TextStyle? captionStyle;
    bool pressed;

    public Button(Action? onClick = null)
    {
        OnClick = onClick;
        PointerDown += () => pressed = true;
        PointerUp += () => pressed = false;
        Tapped += Click;
    }

    public Button(ButtonStyle style, string caption, Action? onClick = null) : this(onClick)
    {
        (Style, captionStyle) = (style.Box, style.Text);
        if (caption.Length > 0)
            Text = caption;
    }

    /// <summary>For listeners that come and go. They hear a click at once, before <see cref="OnClick"/>.</summary>
    public event Action? Clicked;

    /// <summary>What the button is for.</summary>
    public Action? OnClick { get; set; }

    /// <summary>The caption's label, made when it is first wanted.</summary>
    public Label Caption => field ??= Add(new Label(captionStyle ?? throw new InvalidOperationException($"{this} has no caption style."))
    {
        Anchor = new(new(0.07f, 0.2f), new(0.93f, 0.8f)),
        Y = (Style?.Lip ?? 0) / 2,
    });

    public string Text
    {
        get => Caption.Text;
        set => Caption.Text = value;
    }

    /// <summary>Off, it still keeps presses from what is under it, but does nothing.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Grey = !value && GreysOut;
        }
    } = true;

    public bool GreysOut { get; init; } = true;

    protected override Colour ShownTint => pressed && Interactable ? Tint * PressedTint : Tint;

    /// <summary>Does what a click does.</summary>
    public void Click()
    {
        if (!Interactable || !ActiveInHierarchy)
            return;
        Clicked?.Invoke();
        Act();
    }

    protected virtual void Act() => OnClick?.Invoke();
}
