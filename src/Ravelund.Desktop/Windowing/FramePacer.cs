namespace Ravelund.Desktop.Windowing;

/// <summary>Turns real time into sixty logic frames a second, whatever the display does.</summary>
public sealed class FramePacer
{
    /// <summary>After a longer stall the game goes on from where it was, instead of racing to catch up.</summary>
    public const int MaxFramesAtOnce = 15;

    // A 60 Hz display is never quite on the beat; without this allowance it would get two frames, then none.
    const double Jitter = 0.2;

    double owed;

    public int FramesDue(TimeSpan sinceLastAsked)
    {
        owed = Math.Min(owed + sinceLastAsked.TotalSeconds * FrameClock.FramesPerSecond, MaxFramesAtOnce);
        var due = (int)(owed + Jitter);
        owed -= due;
        return due;
    }
}
