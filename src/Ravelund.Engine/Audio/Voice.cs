namespace Ravelund.Engine.Audio;

/// <summary>One playing of a clip. The game changes it; the output reads it from a thread of its own.</summary>
public sealed class Voice(AudioClip clip, float volume, bool loops)
{
    public AudioClip Clip { get; } = clip;
    public bool Loops { get; } = loops;
    public float Volume { get; set; } = volume;
    public bool IsStopped { get; private set; }

    public void Stop() => IsStopped = true;
}
