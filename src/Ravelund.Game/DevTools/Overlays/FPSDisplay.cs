using System.Diagnostics;

namespace Ravelund.Game.DevTools;

/// <summary>Shows how long the frames that are really drawn take; the logic always runs sixty a second.</summary>
public sealed class FPSDisplay : Label
{
    const float Smoothing = 0.1f;

    public bool showFpsCounterFlag = true;

    float deltaTime = FrameClock.FrameSeconds;
    long lastDrawn = Stopwatch.GetTimestamp();

    // The text is centred on a 100-unit box whose left edge is at the middle of the screen.
    const float BoxWidth = 100;

    public FPSDisplay() : base(new(Typeface.Bold, 45, Colour.Black, Colour.White)) =>
        (Order, Anchor, Pivot, X, Active) = (DrawOrder.Developer, Anchor.Top, Pivot.Top, BoxWidth / 2, false);

    protected override void Frame() => Text = showFpsCounterFlag ? $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)" : "";

    protected override void Paint(DrawList list, Rect bounds)
    {
        deltaTime = Maths.Lerp(deltaTime, (float)Stopwatch.GetElapsedTime(lastDrawn).TotalSeconds, Smoothing);
        lastDrawn = Stopwatch.GetTimestamp();
        base.Paint(list, bounds);
    }
}
