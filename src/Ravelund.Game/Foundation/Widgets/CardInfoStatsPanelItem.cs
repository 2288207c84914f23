/*
 * Draws a card's stat as a bar whose fills ease towards their targets. Init sets the ends, clamps
 * the value and the compare value between them and draws once; Frame then moves the drawn amounts
 * closer each frame and redraws until both have arrived. AnimateBarValue changes only the target
 * and leaves the movement to Frame. Before Init all amounts are zero, so Frame does nothing.
 */
namespace Ravelund.Game.Foundation;

/// <summary>One stat of a card as a bar between its two ends, with a second fill behind it for a value to compare with.</summary>
public sealed class CardInfoStatsPanelItem : Widget
{
    public const int MaxValueStrength = 125;
    public const int MinValuePrecision = -100;
    public const int MaxValuePrecision = 100;
    public const int MaxValueEnergy = 450;
    public const int MaxValueImmunity = 100;

    /// <summary>
    /// The share of the remaining gap closed in each frame: from 0 towards 100 the bar shows 7.5,
    /// then about 14.4, slowing as it nears.
    /// </summary>
    const float EasePerFrame = 0.075f;
    /// <summary>
    /// Measured in the stat's own units. Easing only ever closes part of the gap, so without this
    /// tolerance the bar would keep redrawing.
    /// </summary>
    const float CloseEnough = 0.001f;
    const int SecondsInDay = 86400;
    const int NearlyInstantSeconds = 6;
    const float ShortOfInstant = 0.02f;

    public readonly Label nameText;
    public readonly Label valueText;

    readonly Label valueMinText;
    readonly Label valueMaxText;
    readonly Panel barFullBgImage;
    readonly Panel barFullImage;
    ValueFormat valueFormat;
    int valueMin;
    int valueMax;
    bool reversedValue;
    /// <summary>
    /// The amounts on show, kept as fractions so that easing can take small steps; value and
    /// valueBg are the whole-number targets.
    /// </summary>
    float currentValue;
    float currentValueBg;

    /// <summary>As wide as its parent, until it is told otherwise.</summary>
    public CardInfoStatsPanelItem()
    {
        (Anchor, Height) = (Anchor.AcrossTop, 56);
        var end = Theme.Note with { Size = 18 };
        this.With(
            nameText = new Label(Theme.SmallCaption) { Anchor = Anchor.AcrossTop, Margins = Insets.Sides(56), Y = -13 },
            valueMinText = new Label(end) { Anchor = Anchor.TopLeft, Pivot = Pivot.Left, Position = new(4, -15) },
            valueMaxText = new Label(end) { Anchor = Anchor.TopRight, Pivot = Pivot.Right, Position = new(-4, -15) },
            new Panel(Theme.Track) { Anchor = Anchor.AcrossBottom, Pivot = Pivot.Bottom, Height = 28 }.With(
                new Widget { Anchor = Anchor.Fill, Margins = Insets.All(3) }.With(
                    barFullBgImage = new Panel(),
                    barFullImage = new Panel(Theme.BarFill(Theme.Blue))),
                valueText = new Label(Theme.SmallNumber)));
    }

    public enum ValueFormat
    {
        Number,
        Percentage,
        Seconds,
    }

    public int value { get; private set; }
    public int valueBg { get; private set; }

    /// <summary>
    /// Shows a value over a compare value, whose fill takes the colours of one of the theme's boxes. On a reversed bar less is better,
    /// so <paramref name="valueMin"/>, the left end, is the larger number.
    /// </summary>
    public CardInfoStatsPanelItem Init(
        Widget parent,
        string name,
        int valueMin,
        int valueMax,
        int value,
        int valueBg,
        BoxStyle barFullBgColours,
        ValueFormat valueFormat,
        bool reversedValue,
        bool animate)
    {
        // Lets Init be called again on a bar that already sits in this parent without adding it
        // twice.
        if (Parent != parent)
            parent.Add(this);
        (this.valueMin, this.valueMax, this.valueFormat, this.reversedValue) = (valueMin, valueMax, valueFormat, reversedValue);
        // A reversed bar passes the larger number as valueMin, and Math.Clamp throws when its
        // lower bound exceeds the upper, so the ends are sorted first.
        var (least, most) = (Math.Min(valueMin, valueMax), Math.Max(valueMin, valueMax));
        (this.value, this.valueBg) = (Math.Clamp(value, least, most), Math.Clamp(valueBg, least, most));
        (nameText.Text, valueMinText.Text, valueMaxText.Text) = (name, Format(valueMin), Format(valueMax));
        barFullBgImage.Style = Theme.BarFill(barFullBgColours);
        (currentValue, currentValueBg) = animate ? (valueMin, valueMin) : (this.value, this.valueBg);
        // Needed here because without animation the drawn amounts already equal their targets, and
        // Frame would return before drawing.
        Draw();
        return this;
    }

    /// <summary>Moves on to the compare value, if that is the better one.</summary>
    public void AnimateBarValue() => value = reversedValue ? Math.Min(value, valueBg) : Math.Max(value, valueBg);

    protected override void Frame()
    {
        // Both fills must have arrived; while either is moving, both are eased and redrawn.
        if (MathF.Abs(currentValue - value) <= CloseEnough && MathF.Abs(currentValueBg - valueBg) <= CloseEnough)
            return;
        currentValue = Maths.Lerp(currentValue, value, EasePerFrame);
        currentValueBg = Maths.Lerp(currentValueBg, valueBg, EasePerFrame);
        Draw();
    }

    void Draw()
    {
        Fill(barFullImage, currentValue, value);
        Fill(barFullBgImage, currentValueBg, valueBg);
        // The number is left out when the target is one of the ends, which have labels of their
        // own. The test uses the target, so on the way to an end no number shows at all; otherwise
        // the text counts along with the fill.
        valueText.Text = value == valueMin || value == valueMax ? "" : Format(currentValue);
    }

    void Fill(Panel fill, float drawn, int target)
    {
        // Works in either direction: 50 between -100 and 100 gives 0.75, and so does 15 on a
        // reversed bar from 60 to 0. At a share of 0 the fill is switched off.
        var share = Maths.InverseLerp(valueMin, valueMax, drawn);
        // Keeps a reversed time bar from looking full while its target is still 6 seconds or more:
        // from 86400 down to 0, a target of 60 would fill over 0.999 and is held at 0.98. The
        // target decides, not the drawn amount, so the cap doesn't come and go during the easing.
        if (reversedValue && valueFormat == ValueFormat.Seconds && target >= NearlyInstantSeconds)
            share = MathF.Min(share, 1 - ShortOfInstant);
        (fill.Anchor, fill.Active) = (new(Vector2.Zero, new(share, 1)), share > 0);
    }

    /// <summary>
    /// Rounds before matching, so the eased fractions show as whole numbers. The full-day arm must
    /// stay above the general seconds arm, which would otherwise take 86400 as well.
    /// </summary>
    string Format(float amount) => (valueFormat, Maths.RoundToInt(amount)) switch
    {
        (ValueFormat.Seconds, SecondsInDay) => "24H",
        (ValueFormat.Seconds, var seconds) => UtilsEngine.FormatSecondsShortest(seconds),
        (ValueFormat.Percentage, var percent) => $"{percent}%",
        (_, var number) => $"{number}",
    };
}
