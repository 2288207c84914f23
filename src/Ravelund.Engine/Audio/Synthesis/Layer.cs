namespace Ravelund.Engine.Audio;

/// <summary>One oscillator of an instrument, with its envelope and filter. Times are in seconds, pitch changes in semitones.</summary>
public sealed record Layer
{
    public enum Shape { Sine, Triangle, Saw, Square, Noise }

    public enum Band { All, Low, Middle, High }

    public Shape Wave { get; init; }
    public float Level { get; init; } = 1;

    /// <summary>Its frequency over the note's.</summary>
    public float Ratio { get; init; } = 1;

    /// <summary>A frequency of its own whatever the note, as a drum has.</summary>
    public float? Hz { get; init; }

    public float Attack { get; init; } = 0.002f;

    /// <summary>The time in which it dies to about a third.</summary>
    public float Decay { get; init; } = float.PositiveInfinity;

    /// <summary>How long it may ring after the note's end.</summary>
    public float Release { get; init; } = 0.05f;

    /// <summary>How far from its pitch it starts; it settles within a few <see cref="BendTime"/>.</summary>
    public float Bend { get; init; }

    public float BendTime { get; init; } = 0.03f;
    public float Vibrato { get; init; }
    public float VibratoHz { get; init; } = 5.5f;

    /// <summary>The depth of frequency modulation, which fades with the note: bright at the strike, pure at the end.</summary>
    public float Fm { get; init; }

    public float FmRatio { get; init; } = 1;
    public Band Pass { get; init; }
    public float Cutoff { get; init; } = 1000;

    /// <summary>Octaves a second by which the cutoff moves.</summary>
    public float Sweep { get; init; }

    public float Resonance { get; init; } = 0.8f;
}
