/*
 * Renders one note as mono samples by summing an instrument's layers into one buffer. Play sizes
 * the buffer for the longest layer, then Add runs each layer sample by sample through pitch,
 * waveform, filter and envelope. Phases count in cycles, from 0 up to 1. Each layer starts with
 * fresh phase, noise and filter state, so equal arguments give equal samples.
 */
namespace Ravelund.Engine.Audio;

/// <summary>Plays one note on one instrument.</summary>
static class Oscillator
{
    const float Tick = 1f / Synthesiser.SampleRate;
    const float HighestHz = Synthesiser.SampleRate * 0.45f, LowestCutoff = 120;

    // After this many decay times a layer is 60 dB down.
    const float AudibleDecays = 7;

    public static float[] Play(Layer[] instrument, float frequency, float heldSeconds)
    {
        var note = new float[instrument.Select(layer => Length(layer, heldSeconds)).DefaultIfEmpty().Max()];
        // Layers at 14400 Hz or above are skipped, as samples at this rate carry nothing over
        // 16000 Hz. Their length still counts towards the buffer.
        foreach (var layer in instrument.Where(layer => (layer.Hz ?? frequency * layer.Ratio) < HighestHz))
            Add(layer, layer.Hz ?? frequency * layer.Ratio, heldSeconds, note.AsSpan(0, Length(layer, heldSeconds)));
        return note;
    }

    /// <summary>
    /// The earlier of two ends: the release running out, or seven decays after the attack. With an
    /// infinite decay the release decides, so 0.5 s held and 0.05 s of release take about 17600
    /// samples.
    /// </summary>
    static int Length(Layer layer, float heldSeconds) =>
        (int)(Math.Max(0, Math.Min(heldSeconds + layer.Release, layer.Attack + AudibleDecays * layer.Decay)) / Tick);

    static void Add(Layer layer, float frequency, float heldSeconds, Span<float> note)
    {
        // Seeded by the length, so that noise repeats exactly from one render to the next.
        var noise = new Random(note.Length);
        var filter = new Filter(layer);
        float phase = 0, modulatorPhase = 0, level = 1, bend = layer.Bend;
        float decay = MathF.Exp(-Tick / layer.Decay), settle = MathF.Exp(-Tick / layer.BendTime);
        for (var i = 0; i < note.Length; i++)
        {
            var time = i * Tick;
            // The bend shrinks by a fixed factor at each sample, and 12 semitones double the step.
            var semitones = (bend *= settle) + (layer.Vibrato == 0 ? 0 : layer.Vibrato * MathF.Sin(MathF.Tau * layer.VibratoHz * time));
            var step = frequency * Tick * (semitones == 0 ? 1 : MathF.Pow(2, semitones / 12));
            phase = Wrap(phase + step);
            modulatorPhase = Wrap(modulatorPhase + step * layer.FmRatio);
            var sample = layer.Wave switch
            {
                Layer.Shape.Sine => MathF.Sin(MathF.Tau * phase + layer.Fm * level * MathF.Sin(MathF.Tau * modulatorPhase)),
                Layer.Shape.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
                Layer.Shape.Saw => Saw(phase, step),
                Layer.Shape.Square => Saw(phase, step) - Saw(Wrap(phase + 0.5f), step),
                _ => 2 * noise.NextSingle() - 1,
            };
            if (time > layer.Attack)
                level *= decay;
            var attack = time < layer.Attack ? time / layer.Attack : 1;
            var release = time > heldSeconds ? 1 - (time - heldSeconds) / layer.Release : 1;
            note[i] += filter.Pass(sample, i) * layer.Level * attack * level * release * release;
        }
    }

    static float Wrap(float phase) => phase - MathF.Floor(phase);

    /// <summary>A saw with its edge rounded over two samples, so that high notes do not alias.</summary>
    static float Saw(float phase, float step)
    {
        // Within a step of the wrap these squares pull the ramp to 0 from both sides: -1 + 1 at
        // phase 0, 1 - 1 close to phase 1.
        var after = Math.Max(0, 1 - phase / step);
        var before = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    /// <summary>A state-variable filter, which stays stable while its cutoff sweeps.</summary>
    struct Filter(Layer layer)
    {
        const int SamplesPerTuning = 16;

        float tuning, middleState, lowState;

        public float Pass(float sample, int index)
        {
            if (layer.Pass == Layer.Band.All)
                return sample;
            // Index 0 has to come first, because the tuning starts at 0. The clamp keeps the
            // tangent's angle below a quarter turn, where it would run to infinity.
            if (index % SamplesPerTuning == 0)
                tuning = MathF.Tan(MathF.PI * Tick * Math.Clamp(layer.Cutoff * MathF.Pow(2, layer.Sweep * index * Tick), LowestCutoff,
                    HighestHz));

            var damping = 1 / layer.Resonance;
            var middle = (middleState + tuning * (sample - lowState)) / (1 + tuning * (tuning + damping));
            var low = lowState + tuning * middle;
            (middleState, lowState) = (2 * middle - middleState, 2 * low - lowState);
            return layer.Pass switch { Layer.Band.Low => low, Layer.Band.Middle => middle, _ => sample - damping * middle - low };
        }
    }
}
