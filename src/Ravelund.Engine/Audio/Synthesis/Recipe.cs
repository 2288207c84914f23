namespace Ravelund.Engine.Audio;

/// <summary>An effect or a track: lines of notes for named instruments.</summary>
/// <param name="Peak">The level of its loudest sample, from 0 to 1.</param>
/// <param name="Bpm">At the default, a step of a line lasts a twentieth of a second.</param>
/// <param name="Chords">One for each bar. With chords it is a loop of that many bars, and each line repeats to fill it.</param>
/// <param name="Swing">How late every second step comes, as a share of a step.</param>
public sealed record Recipe(
    Recipe.Line[] Lines, float Peak = 0.5f, float Reverb = 0, float Bpm = 600, string[]? Chords = null, int BeatsPerBar = 4, float Swing =
        0)
{
    /// <param name="Notes">Steps, as <see cref="Score"/> reads them.</param>
    /// <param name="Octave">Where the chord's root lies, for steps that follow the chords.</param>
    /// <param name="FromBar">It rests before this bar, counted from 0.</param>
    public sealed record Line(
        string Instrument, string Notes, float Volume = 1, float Pan = 0, int StepsPerBeat = 2, int Octave = 3, int FromBar = 0);

    public double BeatSeconds => 60.0 / Bpm;

    /// <summary>Null for a sound that plays once.</summary>
    public double? LoopSeconds => Chords?.Length * BeatsPerBar * BeatSeconds;
}
