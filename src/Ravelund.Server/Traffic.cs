namespace Ravelund.Server;

/// <summary>What has passed over one connection. A frame counts as handled once all that it caused has been sent, to whomever.</summary>
public readonly record struct Traffic(long FramesHandled, long FramesSent, bool IsOpen);
