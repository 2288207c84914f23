namespace Ravelund.Engine.Audio;

/// <summary>The output of a game with no sound device. Nothing is ever synthesised for it.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public void Play(Voice voice)
    {
    }
}
