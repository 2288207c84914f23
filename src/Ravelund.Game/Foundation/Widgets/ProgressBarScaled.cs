namespace Ravelund.Game.Foundation;

/// <summary>A pill that fills from the left, with an optional text over it.</summary>
public class ProgressBarScaled : Panel
{
    const float Rim = 3;
    const float EasePerFrame = 0.1f;
    const float CloseEnough = 0.01f;

    public readonly Panel barFullImage;
    public readonly Label valueText;

    /// <summary>A filled part narrower than this is not shown.</summary>
    public int barFullMinWidth = 4;

    float fillAmount;
    float targetFillAmount;
    bool animated;
    Vector2 lastBarPanelSize = new(float.NaN);

    /// <param name="colours">One of the theme's boxes, such as <see cref="Theme.Gold"/>.</param>
    public ProgressBarScaled(BoxStyle colours) : base(Theme.Track)
    {
        Size = new(240, 30);
        this.With(
            barFullImage = new Panel(Theme.BarFill(colours))
            {
                Anchor = Anchor.DownLeft,
                Pivot = Pivot.Left,
                Size = new(0, -2 * Rim),
            },
            valueText = new Label(Theme.SmallNumber) { Anchor = Anchor.AcrossMiddle, Margins = Insets.Sides(8) });
    }

    public float GetFillAmount() => targetFillAmount;

    public void SetFillAmount(float f, bool animated = false)
    {
        this.animated = animated;
        // A share of nothing (0 of 0) reads as empty, rather than giving the filled part a width that cannot be drawn.
        targetFillAmount = float.IsNaN(f) ? 0 : Maths.Clamp01(f);

        // An animated bar goes on from where it shows: drawing the old target for a frame would make it jump ahead and back.
        if (!animated)
            fillAmount = targetFillAmount;
        Apply();
    }

    /// <summary>Shows a text, and the fill at once.</summary>
    public void SetFillAmount(float f, string text)
    {
        valueText.Text = text;
        SetFillAmount(f);
    }

    // A track that has changed size shows the value at its new size, and the fill moves on only in the frames after.
    protected override void Frame()
    {
        if (lastBarPanelSize != new Vector2(Extent(Axis.Horizontal), Extent(Axis.Vertical)))
        {
            Apply();
        }
        else if (animated && MathF.Abs(targetFillAmount - fillAmount) >= CloseEnough)
        {
            fillAmount = Maths.Lerp(fillAmount, targetFillAmount, EasePerFrame);
            Apply();
        }
    }

    // The filled part runs from end to end of the track, so a value shows once the track's share of it reaches the least width.
    // The height is watched with the width, since it decides how far a narrow fill is rounded off.
    void Apply()
    {
        lastBarPanelSize = new(Extent(Axis.Horizontal), Extent(Axis.Vertical));
        var width = lastBarPanelSize.X * fillAmount;
        var tallest = lastBarPanelSize.Y - 2 * Rim;

        // A part narrower than it is tall would stand out of the track's round end: until it is as wide as tall, it is a disc.
        barFullImage.Size = new(width, -2 * Rim - MathF.Max(0, tallest - width));
        barFullImage.Active = width >= barFullMinWidth;
    }
}
