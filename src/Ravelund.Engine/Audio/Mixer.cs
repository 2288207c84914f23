namespace Ravelund.Engine.Audio;

/// <summary>Sums the voices into the stereo stream that a sound device pulls. A voice begins once its clip has been synthesised.</summary>
/// <param name="samplesOf">Interleaved stereo at <see cref="Synthesiser.SampleRate"/>; empty when there is no such clip.</param>
public sealed class Mixer(Func<AudioClip, Task<short[]>> samplesOf) : IAudioOutput
{
    const int MaxOneShots = 32;

    // A change of volume is spread over a hundredth of a second, or it would click.
    const float GainStep = 100f / Synthesiser.SampleRate;
    const float LimiterKnee = 0.8f;

    sealed class Channel(Voice voice, Task<short[]> samples)
    {
        public readonly Voice Voice = voice;
        public readonly Task<short[]> Samples = samples;
        public float Gain = voice.Loops ? 0 : voice.Volume;
        public int Position;
    }

    readonly Lock gate = new();
    readonly List<Channel> channels = [];

    public void Play(Voice voice)
    {
        var channel = new Channel(voice, samplesOf(voice.Clip));
        lock (gate)
        {
            if (voice.Loops || channels.Count < MaxOneShots)
                channels.Add(channel);
        }
    }

    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            for (var i = channels.Count - 1; i >= 0; i--)
            {
                if (!Add(channels[i], stereo))
                    channels.RemoveAt(i);
            }
        }
        foreach (ref var sample in stereo)
            sample = Limit(sample);
    }

    /// <returns>Whether the channel has more to play.</returns>
    static bool Add(Channel channel, Span<float> stereo)
    {
        var voice = channel.Voice;
        if (!channel.Samples.IsCompletedSuccessfully)
            return !channel.Samples.IsCompleted && !voice.IsStopped;

        var samples = channel.Samples.Result;
        var target = voice.IsStopped ? 0 : voice.Volume;
        for (var i = 0; i < stereo.Length && channel.Position < samples.Length; i += 2)
        {
            channel.Gain += Math.Clamp(target - channel.Gain, -GainStep, GainStep);
            stereo[i] += samples[channel.Position++] * channel.Gain / short.MaxValue;
            stereo[i + 1] += samples[channel.Position++] * channel.Gain / short.MaxValue;
            if (voice.Loops && channel.Position == samples.Length)
                channel.Position = 0;
        }
        return channel.Position < samples.Length && !(voice.IsStopped && channel.Gain == 0);
    }

    static float Limit(float sample)
    {
        const float Headroom = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
