/*
 * Checks that notes come out at the right pitch, and that a recipe that cannot be played gives
 * silence and one log line instead of an exception. The first test renders a recipe directly; the
 * second writes sound files to a temporary folder and goes through the sound bank.
 */
namespace Ravelund.Engine.Tests.Audio;

public sealed class SynthesiserTests
{
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("Bb3", 233)]
    [InlineData("3", 220)]
    [InlineData("8", 370)]
    public void A_step_sounds_at_its_pitch(string step, int hertz)
    {
        // Eight steps last one second at 240 beats a minute, two to a beat, and the dashes hold
        // the note. Plain numbers count from the chord's root: in F#m, 3 is A at 220 hertz and 8
        // the root an octave up, at 370.
        var oneSecond = new Recipe([new("sine", step + " - - - - - - -")], Bpm: 240, Chords: ["F#m"]);
        var samples = Synthesiser.Render(oneSecond, new Dictionary<string, Layer[]> { ["sine"] = [new() { Release = 0 }] });

        // Each upward crossing of zero is one cycle. Left and right samples alternate, so stepping
        // by two follows the left channel.
        var cycles = Enumerable.Range(1, Synthesiser.SampleRate - 1).Count(i => samples[2 * i - 2] < 0 && samples[2 * i] >= 0);
        Assert.InRange(cycles, hertz - 1, hertz + 1);
    }

    [Theory]
    [InlineData("""{ "other": { "lines": [] } }""")]
    [InlineData("""{ "ping": { "lines": [{ "instrument": "sine", "notes": "H4" }] } }""")]
    [InlineData("""{ "ping": { "lines": [{ "instrument": "kazoo", "notes": "A4" }] } }""")]
    [InlineData("""{ "ping": { "bpm": 0, "chords": ["C"], "lines": [] } }""")]
    [InlineData("""{ "ping": """)]
    public async Task A_broken_recipe_is_silent_and_logged_once(string effects)
    {
        var folder = Directory.CreateTempSubdirectory("ravelund-");
        var sounds = folder.CreateSubdirectory("sounds").FullName;
        File.WriteAllText(Path.Combine(sounds, "instruments.json"), """{ "sine": [{}] }""");
        File.WriteAllText(Path.Combine(sounds, "effects.json"), effects);
        var log = new MemoryLog();
        var bank = new SoundBank(new ContentLibrary(folder.FullName), log);

        // Asking twice shows that the failure is remembered and not logged again. Both calls must
        // finish before the folder goes.
        short[] heard = [.. await bank.SamplesOf(new("ping")), .. await bank.SamplesOf(new("ping"))];
        folder.Delete(recursive: true);

        Assert.Empty(heard);
        Assert.Contains("ping", Assert.Single(log.Lines));
    }
}
