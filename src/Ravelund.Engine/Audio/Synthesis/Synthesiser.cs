/*
 * Render reads every line into notes, plays each through the oscillator, mixes them into
 * interleaved stereo floats, adds reverb if asked, and scales the result to 16-bit samples. The
 * mix is as long as the loop, or for an effect as the last note's end plus the reverb's tail.
 * Reverb has to come before Master, which measures the loudest sample.
 */
namespace Ravelund.Engine.Audio;

/// <summary>Turns a recipe into samples. What rings past the end of a loop is folded onto its start, so the join cannot be heard.</summary>
public static class Synthesiser
{
    public const int SampleRate = 32000;

    const int RightReverbSpread = 23;
    const double LongestSeconds = 120;
    const float Inaudible = 0.001f;

    /// <returns>Interleaved stereo.</returns>
    /// <exception cref="FormatException">The recipe cannot be read.</exception>
    /// <exception cref="KeyNotFoundException">It names an unknown instrument.</exception>
    public static short[] Render(Recipe recipe, IReadOnlyDictionary<string, Layer[]> instruments)
    {
        if (recipe.LoopSeconds is <= 0 or > LongestSeconds)
            throw new FormatException($"A loop lasts up to {LongestSeconds} seconds.");

        // Notes of equal instrument, pitch and length share one array, so it must not be changed;
        // volume and pan are applied only while mixing.
        var played = new Dictionary<(string, int, double), float[]>();
        var notes = recipe.Lines.SelectMany(line => Score.Read(recipe, line).Select(note =>
            (Start: Frames(note.Start), Samples: Play(line.Instrument, note), Volume: line.Volume * note.Strength, line.Pan))).ToList();
        var frames = recipe.LoopSeconds is { } seconds
            ? Frames(seconds)
            : notes.Select(note => note.Start + note.Samples.Length).DefaultIfEmpty().Max() + Frames(Reverb.TailSeconds);

        var mix = new float[2 * frames];
        foreach (var (start, samples, volume, pan) in notes)
        {
            // The centre plays at full volume on both sides, and panning only weakens the far one:
            // 0.5 gives left 0.5, right 1.
            float left = volume * Math.Min(1, 1 - pan), right = volume * Math.Min(1, 1 + pan);
            for (var i = 0; i < samples.Length; i++)
            {
                var at = 2 * ((start + i) % frames);
                mix[at] += samples[i] * left;
                mix[at + 1] += samples[i] * right;
            }
        }
        if (recipe.Reverb > 0)
            AddReverb(mix, recipe);
        return Master(mix, recipe);

        float[] Play(string instrument, Score.Note note)
        {
            var key = (instrument, note.Pitch, note.Seconds);
            if (!played.TryGetValue(key, out var samples))
                played[key] = samples = Oscillator.Play(instruments[instrument], Score.Frequency(note.Pitch), (float)note.Seconds);
            return samples;
        }
    }

    static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    static void AddReverb(float[] mix, Recipe recipe)
    {
        for (var side = 0; side < 2; side++)
        {
            var reverb = new Reverb(side * RightReverbSpread);
            if (recipe.LoopSeconds != null)
            {
                // Runs the loop's last 1.2 seconds through first and drops the output, so that the
                // start already carries the echo of the end. It must read this side before the
                // pass below overwrites it.
                for (var i = Math.Max(0, mix.Length - 2 * Frames(Reverb.TailSeconds)) + side; i < mix.Length; i += 2)
                    reverb.Next(mix[i]);
            }
            for (var i = side; i < mix.Length; i += 2)
                mix[i] += reverb.Next(mix[i]) * recipe.Reverb;
        }
    }

    /// <summary>Brings the mix to the recipe's peak, and drops the silence at the end of an effect.</summary>
    static short[] Master(float[] mix, Recipe recipe)
    {
        // The floor avoids dividing by zero in a silent mix, and keeps a nearly silent one from
        // being raised to full peak.
        var loudest = Math.Max(Inaudible, mix.Max(MathF.Abs));
        var length =
            recipe.LoopSeconds != null ? mix.Length : Array.FindLastIndex(mix, sample => MathF.Abs(sample) > Inaudible * loudest) + 1;
        var gain = Math.Clamp(recipe.Peak, 0, 1) * short.MaxValue / loudest;
        // Rounded up to whole stereo pairs: if the last audible sample is a left one at index 6,
        // the length 7 becomes 8.
        var samples = new short[length + length % 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(mix[i] * gain);
        return samples;
    }
}
