/*
 * Adds the echo of a room to one channel. Each call to Next feeds one sample to four parallel
 * feedback delays, averages them, and passes the result through two all-pass delays in turn. The
 * buffers carry the past, so each channel needs its own instance, fed in order.
 */
namespace Ravelund.Engine.Audio;

/// <summary>A small hall: damped echoes, smeared by two all-pass delays.</summary>
sealed class Reverb(int spread)
{
    public const float TailSeconds = 1.2f;

    const float Feedback = 0.76f, Damping = 0.35f, Diffusion = 0.5f;

    readonly float[][] echoes = [.. new[] { 829, 937, 1051, 1163 }.Select(length => new float[length + spread])];
    readonly float[][] diffusers = [.. new[] { 389, 157 }.Select(length => new float[length + spread])];
    readonly float[] damped = new float[4];
    int time;

    public float Next(float sample)
    {
        float wet = 0;
        for (var i = 0; i < echoes.Length; i++)
        {
            ref var slot = ref echoes[i][time % echoes[i].Length];
            wet += slot / echoes.Length;
            // A running average dulls each echo, so high tones die first; feedback below 1 makes
            // the rest fade.
            damped[i] = slot + (damped[i] - slot) * Damping;
            slot = sample + damped[i] * Feedback;
        }
        foreach (var diffuser in diffusers)
        {
            ref var slot = ref diffuser[time % diffuser.Length];
            var fed = wet + slot * Diffusion;
            (wet, slot) = (slot - fed * Diffusion, fed);
        }
        time++;
        return wet;
    }
}
