namespace Ravelund.Engine.Audio;

/// <summary>
/// Reads a line's steps. <c>C#4</c> is a pitch and <c>C4+E4</c> two at once; <c>1 3 5 8</c> are the notes of the bar's chord and
/// <c>*</c> the whole chord; <c>x</c> is a hit and <c>o</c> a soft one; <c>-</c> holds, <c>.</c> rests, and <c>|</c> is for the eye.
/// </summary>
public static class Score
{
    /// <param name="Pitch">In semitones; 69 is the A of 440 Hz.</param>
    public readonly record struct Note(double Start, double Seconds, int Pitch, float Strength);

    const string Letters = "C D EF G A B";
    const int Octave = 12, ConcertA = 69;
    const float SoftHit = 0.45f;

    public static float Frequency(int pitch) => 440 * MathF.Pow(2, (pitch - ConcertA) / (float)Octave);

    /// <exception cref="FormatException">A step or a chord cannot be read.</exception>
    public static IEnumerable<Note> Read(Recipe recipe, Recipe.Line line)
    {
        var steps = line.Notes.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        var stepsPerBar = recipe.BeatsPerBar * line.StepsPerBeat;
        if (steps.Length == 0 || stepsPerBar <= 0 || recipe.Bpm <= 0 || line.FromBar < 0)
            throw new FormatException($"The {line.Instrument} line has no steps, or no tempo.");

        var stepSeconds = recipe.BeatSeconds / line.StepsPerBeat;
        var count = recipe.Chords?.Length * stepsPerBar ?? steps.Length;
        for (var index = line.FromBar * stepsPerBar; index < count; index++)
        {
            var step = steps[index % steps.Length];
            if (step is "-" or ".")
                continue;
            var length = 1;
            while (index + length < count && steps[(index + length) % steps.Length] == "-")
                length++;
            var start = (index + index % 2 * recipe.Swing) * stepSeconds;
            foreach (var pitch in Pitches(step, recipe.Chords?[index / stepsPerBar], line.Octave))
                yield return new Note(start, length * stepSeconds, pitch, step == "o" ? SoftHit : 1);
        }
    }

    static IEnumerable<int> Pitches(string step, string? chord, int octave) => step switch
    {
        "x" or "o" => [ConcertA],
        "*" => Triad(chord, octave),
        "1" or "3" or "5" => [Triad(chord, octave)[(step[0] - '1') / 2]],
        "8" => [Triad(chord, octave + 1)[0]],
        _ => step.Split('+').Select(name => name is [.., >= '0' and <= '9' and var digit]
            ? Pitch(name[..^1], digit - '0')
            : throw new FormatException($"\"{step}\" is not a step.")),
    };

    static int[] Triad(string? chord, int octave)
    {
        var root = Pitch(chord?.TrimEnd('m') ?? throw new FormatException("A line follows the chords, but there are none."), octave);
        return [root, root + (chord.EndsWith('m') ? 3 : 4), root + 7];
    }

    static int Pitch(string name, int octave) => name is [>= 'A' and <= 'G', .. "" or "#" or "b"]
        ? Octave * (octave + 1) + Letters.IndexOf(name[0]) + name[^1] switch { '#' => 1, 'b' => -1, _ => 0 }
        : throw new FormatException($"\"{name}\" is not a note.");
}
