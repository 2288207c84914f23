namespace Ravelund.Engine.Audio;

/// <summary>A silent output that remembers what it was asked to play.</summary>
public sealed class MemoryAudio : IAudioOutput
{
    public List<Voice> Played { get; } = [];

    public IEnumerable<Voice> RunningLoops => Played.Where(voice => voice.Loops && !voice.IsStopped);

    public void Play(Voice voice) => Played.Add(voice);
}
