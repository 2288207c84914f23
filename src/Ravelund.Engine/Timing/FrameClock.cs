namespace Ravelund.Engine.Timing;

/// <summary>Counts logic frames. It stands still while the game is paused.</summary>
public sealed class FrameClock
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;

    /// <summary>Lets a wait of a whole number of frames end on that frame, whatever the rounding.</summary>
    internal const double Slack = 1e-5;

    double scaledFrames;
    double physicsFramesOwed;

    public long Frame { get; private set; }
    public double Now => scaledFrames / FramesPerSecond;
    public float Delta { get; private set; } = FrameSeconds;

    public float Scale
    {
        get;
        set => field = Math.Clamp(value, 0, 100);
    } = 1;

    internal void Advance()
    {
        Frame++;
        scaledFrames += Scale;
        physicsFramesOwed += Scale;
        Delta = Scale * FrameSeconds;
    }

    internal bool TakePhysicsStep()
    {
        if (physicsFramesOwed < 1 - Slack)
            return false;
        physicsFramesOwed--;
        return true;
    }
}
