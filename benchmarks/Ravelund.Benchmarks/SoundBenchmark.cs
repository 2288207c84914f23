using System.Diagnostics;
using Ravelund.Engine.Audio;
using Ravelund.Engine.Storage;
using Ravelund.Game.Foundation;

namespace Ravelund.Benchmarks;

/// <summary>How long a sound keeps the player waiting the first time that it is wanted.</summary>
sealed class SoundBenchmark : IBenchmark
{
    // A kick is short, and one render of it is as much the machine's load of that moment as the synthesiser's speed.
    const int KickRenders = 21;

    public string Name => "sound";

    public IEnumerable<Figure> Run()
    {
        var recipes = new RecipeBook(new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "data")));
        Synthesise(Sounds.BallKickSoft);
        var kick = Median.Of(Enumerable.Range(0, KickRenders).Select(_ => Synthesise(Sounds.BallKickHard).Milliseconds));
        yield return new Figure("Synthesise a hard kick (off the game's thread)",
            $"{kick.Value:0.0} ms ±{kick.Spread:0%}, {Synthesise(Sounds.BallKickHard).Kilobytes} KB", "< 16 ms");
        var track = Synthesise(Sounds.HomeMusic);
        yield return new Figure(
            "Synthesise the home track (off the game's thread)", $"{track.Milliseconds:0.0} ms, {track.Kilobytes} KB", "< 1000 ms");

        (double Milliseconds, int Kilobytes) Synthesise(AudioClip clip)
        {
            var start = Stopwatch.GetTimestamp();
            var samples = Synthesiser.Render(recipes.Read(clip), recipes.Instruments);
            return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, samples.Length * sizeof(short) / 1024);
        }
    }
}
