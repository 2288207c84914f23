namespace Ravelund.Engine.Audio;

/// <summary>Plays any number of one-shots, and one clip of its own that can loop, fade and stop. That clip stops with the source.</summary>
public sealed class AudioSource : Component
{
    Voice? voice;

    /// <summary>What the next <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; init; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    static IAudioOutput Output => GameContext.Current.Environment.Audio;

    public void Play()
    {
        Stop();
        if (Clip != null)
            Output.Play(voice = new Voice(Clip, Volume, Loop));
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1) => Output.Play(new Voice(clip, Volume * volumeScale, loops: false));

    public Tween FadeTo(float volume, float seconds) => TweenValue(Volume, volume, seconds, value => Volume = value);

    protected internal override void OnDisabled() => Stop();
}
