namespace Ravelund.Engine.Audio;

/// <summary>Where a game's sound goes.</summary>
public interface IAudioOutput
{
    /// <summary>Starts the voice, and follows its volume until it ends or is stopped. Never blocks.</summary>
    void Play(Voice voice);
}
