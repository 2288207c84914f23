/*
 * Shows the chosen option on a button, and a click opens the list of options above or below it.
 * Act builds that list afresh each time, as a child canvas with a catcher button behind a
 * scrolling panel of rows. A row ends in Choose, which removes the list and reports a new choice,
 * while the catcher only removes the list.
 */
namespace Ravelund.Engine.UI;

/// <summary>Picks one of a list of texts, by its index.</summary>
public class Dropdown : Button
{
    const int ListOrder = 10_000;
    const int RowsShown = 7;
    const float RowHeight = 56;
    const float Inset = 18;

    static readonly Sprite Arrow = Sprite.Painted(24, 16, canvas =>
    {
        using var paint = new SkiaSharp.SKPaint { IsAntialias = true, Color = SkiaSharp.SKColors.White };
        using var triangle = SkiaSharp.SKPath.ParseSvgPathData("M1 1H23L12 15Z");
        canvas.DrawPath(triangle, paint);
    });

    readonly ControlStyle style;
    readonly Label choice;

    public Dropdown(ControlStyle style)
    {
        (this.style, Style, Size) = (style, style.Track, new(320, RowHeight));
        choice = Add(OptionLabel("", rightInset: 3 * Inset));
        Add(new Picture(Arrow) { Anchor = Anchor.Right, X = -1.6f * Inset });
    }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            // Runs the other setter again, which clamps the index to the new list and rereads the
            // caption: index 5 becomes 2 when three options are left.
            Value = Value;
        }
    } = [];

    /// <summary>The chosen index. Setting it does not call <see cref="OnChanged"/>.</summary>
    public int Value
    {
        get;
        set
        {
            // With no options the upper bound is 0 rather than -1, which Clamp would throw on.
            field = Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
            choice.Text = Options.ElementAtOrDefault(field) ?? "";
        }
    }

    public Action<int>? OnChanged { get; set; }

    protected override void Act()
    {
        // Ten options give 7 * 56 + 18 = 410 units, and the other rows scroll. The 18 makes up for
        // the margins of 9 above and below.
        var height = Math.Min(Options.Count, RowsShown) * RowHeight + Inset;
        var opensUp = CanvasBounds.Y < height;
        var list = Add(new Canvas { Order = ListOrder });
        var rows = Options.Select((option, index) =>
            new Button(() => Choose(list, index))
            {
                Anchor = Anchor.AcrossTop,
                Height = RowHeight,
                Style = index == Value ? style.Fill : null,
            }
                .With(OptionLabel(option, Inset)));
        // The catcher comes first so that it lies behind the panel and takes only the presses
        // beside it.
        list.With(
            new Button(list.Destroy) { Size = 4 * Screen.Size },
            new Panel(style.Track)
            {
                Anchor = opensUp ? Anchor.AcrossTop : Anchor.AcrossBottom,
                Pivot = opensUp ? Pivot.Bottom : Pivot.Top,
                Height = height,
            }.With(new ScrollView(new Column().With(rows)) { Anchor = Anchor.Fill, Margins = Insets.All(Inset / 2) }));
    }

    Label OptionLabel(string text, float rightInset) =>
        new(style.Text, text) { Anchor = Anchor.Fill, Margins = new(Inset, 0, rightInset, 0), Align = TextAlign.Left, Literal = true };

    void Choose(Widget list, int index)
    {
        // Goes before the callback, so the list is closed whatever OnChanged does, and also when
        // the same row is picked.
        list.Destroy();
        if (index == Value)
            return;
        Value = index;
        OnChanged?.Invoke(index);
    }
}
