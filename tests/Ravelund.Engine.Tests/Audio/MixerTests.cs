/*
 * Pulls blocks of sound from a mixer and checks their levels. The function given to the mixer
 * supplies a clip's samples as a task, so a test can decide when they arrive. Each Pull moves the
 * voices on by 1000 stereo frames, exactly the length of the test clip, so the order and number of
 * pulls matter.
 */
namespace Ravelund.Engine.Tests.Audio;

public sealed class MixerTests
{
    const int Frames = 1000;

    static readonly AudioClip Hum = new("hum");
    static readonly short[] HalfLevel = [.. Enumerable.Repeat((short)(short.MaxValue / 2), 2 * Frames)];

    [Fact]
    public void One_shots_wait_for_their_samples_add_up_without_clipping_and_end()
    {
        var synthesis = new TaskCompletionSource<short[]>();
        var mixer = new Mixer(_ => synthesis.Task);
        mixer.Play(new Voice(Hum, 1, loops: false));
        mixer.Play(new Voice(Hum, 0.5f, loops: false));
        // The samples are still missing, so the voices must be silent without using up their time.
        Assert.Equal(0, Pull(mixer).Max());

        synthesis.SetResult(HalfLevel);
        // Half level at volume 1 plus half level at 0.5 makes 0.75, from the very first sample.
        Assert.Equal(0.75f, Pull(mixer)[0], 0.001f);
        Assert.Equal(0, Pull(mixer).Max());

        for (var i = 0; i < 5; i++)
            mixer.Play(new Voice(Hum, 1, loops: false));
        // Five voices would add up to 2.5, which has to be held within 1.
        Assert.InRange(Pull(mixer).Max(), 0.9f, 1);
    }

    [Fact]
    public void A_loop_runs_on_and_starts_fades_and_stops_without_a_click()
    {
        var mixer = new Mixer(_ => Task.FromResult(HalfLevel));
        var voice = new Voice(Hum, 1, loops: true);
        mixer.Play(voice);
        // The leading 0 stands for the silence before, so that the step into the first sample is
        // measured too.
        List<float> heard = [0, .. Pull(mixer), .. Pull(mixer)];
        Assert.Equal(0.5f, heard[^1], 0.001f);

        voice.Volume = 0.5f;
        heard.AddRange(Pull(mixer));
        Assert.Equal(0.25f, heard[^1], 0.001f);

        voice.Stop();
        heard.AddRange(Pull(mixer));
        Assert.Equal(0, heard[^1]);
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.002f);
    }

    static float[] Pull(Mixer mixer)
    {
        var stereo = new float[2 * Frames];
        mixer.Mix(stereo);
        return stereo;
    }
}
