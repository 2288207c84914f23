/*
 * Edits one line of text by keyboard and pointer while it has the focus. The caret and
 * selectionAnchor are indexes into Text, and nothing is selected when they are equal. A press
 * takes the focus, and Frame drops it or passes the keys to ReadKeys. Edits go through Replace,
 * which sets Text, places the caret and then reports the change. MoveCaret also lays out the
 * label, the caret bar and the selection, so it has to run after the text has changed.
 */
using System.Globalization;

namespace Ravelund.Engine.UI;

/// <summary>One line of typed text, with a caret, a selection and the clipboard.</summary>
public class TextField : Panel
{
    const float Inset = 20;
    const float BlinkSeconds = 1;

    readonly Widget window;
    readonly Solid selection;
    readonly Solid caretBar;
    int caret;
    int selectionAnchor;
    float caretMovedAt;

    public TextField(ControlStyle style, string placeholder = "") : base(style.Track)
    {
        var lineHeight = style.Text.Size * 1.2f;
        Size = new(440, 76);
        // Added from back to front: the selection lies under the letters and the caret over them.
        // Clipping hides the part of a long text that has slid out.
        window = Add(new Widget { Anchor = Anchor.Fill, Margins = Insets.Sides(Inset), Clips = true }).With(
            selection = OnTheLine(new Solid(style.Fill.Bottom) { Height = lineHeight, Active = false }),
            Placeholder = OnTheLine(new Label(style.Text, placeholder) { Alpha = 0.4f }),
            Label = OnTheLine(new Label(style.Text)),
            caretBar = OnTheLine(new Solid(style.Text.Colour) { Size = new(3, lineHeight), Active = false }));
        PointerDown += () =>
        {
            Focus();
            MoveCaret(IndexAtPointer(), Keyboard.IsHeld(Key.Shift));
        };
        Dragged += _ => MoveCaret(IndexAtPointer(), selecting: true);
    }

    public Label Label { get; }
    public Label Placeholder { get; }
    public int MaxLength { get; set; } = 200;

    /// <summary>Adds tags to the text as it is shown.</summary>
    public Func<string, string> Markup { get; set; } = text => text;

    /// <summary>Shows a dot for each letter, and keeps them off the clipboard.</summary>
    public bool IsSecret { get; init; }

    public bool IsFocused { get; private set; }

    /// <summary>Called when the player changes the text, and not when <see cref="Text"/> is set.</summary>
    public Action<string>? OnChanged { get; set; }

    /// <summary>Called on Enter.</summary>
    public Action<string>? OnSubmitted { get; set; }

    public string Text
    {
        get;
        set
        {
            // Read before the text changes, so that a caret at the end stays at the end: an empty
            // field set to "abc" has its caret at 3.
            var caretWasAtEnd = caret >= Text.Length;
            field = value;
            // Escaped before Markup adds its tags, so that tags the player types show as plain
            // letters.
            Label.Text = Markup(RichText.Escape(Shown));
            Placeholder.Active = value.Length == 0;
            MoveCaret(caretWasAtEnd ? value.Length : caret, selecting: false);
        }
    } = "";

    /// <summary>
    /// One dot for each char, not for each visible letter, so that indexes into Text fit this
    /// string too.
    /// </summary>
    string Shown => IsSecret ? new('•', Text.Length) : Text;

    Range Selected => Math.Min(caret, selectionAnchor)..Math.Max(caret, selectionAnchor);

    public void Focus() => (IsFocused, caretMovedAt) = (true, Time.Unscaled);

    protected internal override void Frame()
    {
        if (Pointer.WentDown && PointerRouter.WidgetAt(Pointer.Position) != this)
            IsFocused = false;
        if (IsFocused)
            ReadKeys();
        // Counted from the last caret move, so the bar shows for half a second after each one
        // before it first goes out.
        caretBar.Active = IsFocused && (Time.Unscaled - caretMovedAt) % BlinkSeconds < BlinkSeconds / 2;
        selection.Active = IsFocused && caret != selectionAnchor;
    }

    static T OnTheLine<T>(T widget) where T : Widget
    {
        (widget.Anchor, widget.Pivot) = (Anchor.Left, Pivot.Left);
        return widget;
    }

    void ReadKeys()
    {
        if (Keyboard.Typed.Length > 0)
            Replace(Keyboard.Typed);

        var shift = Keyboard.IsHeld(Key.Shift);
        switch (GameContext.Current.Input.KeyDown)
        {
            case Key.Left or Key.Right:
                MoveCaret(Neighbour(forward: Keyboard.WentDown(Key.Right)), shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(Keyboard.WentDown(Key.End) ? Text.Length : 0, shift);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, moving the caret alone selects the letter beside it,
                // which Replace then removes.
                if (caret == selectionAnchor)
                    caret = Neighbour(forward: Keyboard.WentDown(Key.Delete));
                Replace("");
                break;
            case Key.SelectAll:
                selectionAnchor = 0;
                MoveCaret(Text.Length, selecting: true);
                break;
            // With nothing selected the clipboard keeps what it has.
            case Key.Copy or Key.Cut when caret != selectionAnchor && !IsSecret:
                Shell.Clipboard = Text[Selected];
                if (Keyboard.WentDown(Key.Cut))
                    Replace("");
                break;
            case Key.Paste:
                Replace(Shell.Clipboard);
                break;
            case Key.Enter:
                OnSubmitted?.Invoke(Text);
                break;
        }
    }

    void Replace(string typed)
    {
        var (before, after) = (Text[..Selected.Start], Text[Selected.End..]);
        // Control characters go before the count, so line breaks in a paste use up no room. With
        // 195 letters kept and a limit of 200, five more fit.
        var fitting = string.Concat(typed.Where(letter => !char.IsControl(letter)).Take(MaxLength - before.Length - after.Length));
        // The limit can cut a surrogate pair in two, and the half left over is no valid letter.
        if (fitting is [.., var last] && char.IsHighSurrogate(last))
            fitting = fitting[..^1];
        Text = before + fitting + after;
        // The Text setter places the caret by its own rule, so it is put behind the new letters
        // afterwards, and before listeners hear of the change.
        MoveCaret(before.Length + fitting.Length, selecting: false);
        OnChanged?.Invoke(Text);
    }

    /// <summary>
    /// Starts of whole text elements, and the end. An e with a combining accent and then an x gives
    /// 0, 2 and 3, so the caret does not stop between letter and accent.
    /// </summary>
    IEnumerable<int> CaretStops() => StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);

    /// <summary>
    /// At the end, forward gives the caret itself; at the start, backward finds no stop and gives
    /// 0.
    /// </summary>
    int Neighbour(bool forward) =>
        forward ? CaretStops().FirstOrDefault(stop => stop > caret, caret) : CaretStops().LastOrDefault(stop => stop < caret);

    int IndexAtPointer()
    {
        var x = Label.ToLocal(Pointer.Position).X;
        return CaretStops().MinBy(stop => MathF.Abs(WidthUpTo(stop) - x));
    }

    /// <summary>
    /// Measures what is shown, so in a secret field the caret follows the dots.
    /// </summary>
    float WidthUpTo(int index) => Fonts.Measure(Label.Style.Typeface, Label.Style.Size, Shown.AsSpan(0, index));

    void MoveCaret(int index, bool selecting)
    {
        (caret, caretMovedAt) = (Math.Clamp(index, 0, Text.Length), Time.Unscaled);
        // While selecting, the anchor stays behind and the selection grows from it.
        if (!selecting)
            selectionAnchor = caret;

        var (caretX, anchorX) = (WidthUpTo(caret), WidthUpTo(selectionAnchor));
        // Slides the text left just far enough to keep the caret in view: in a window 400 wide, a
        // caret at 450 gives 400 - 3 - 450 = -53, and the bar stands at 397. Shorter text stays at
        // 0.
        Label.X = MathF.Min(0, window.Bounds.Width - caretBar.Width - caretX);
        caretBar.X = Label.X + caretX;
        (selection.X, selection.Width) = (Label.X + MathF.Min(caretX, anchorX), MathF.Abs(caretX - anchorX));
    }
}
