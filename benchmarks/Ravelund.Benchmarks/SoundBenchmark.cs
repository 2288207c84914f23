using System.Diagnostics;
using Ravelund.Engine.Audio;
using Ravelund.Engine.Storage;
using Ravelund.Game.Foundation;

namespace Ravelund.Benchmarks;

/// <summary>How long a sound keeps the player waiting the first time that it is wanted.</summary>
sealed class SoundBenchmark : IBenchmark
{
    public string Name => "sound";

    public IEnumerable<Figure> Run()
    {
        var recipes = new RecipeBook(new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "data")));
        Synthesise(Sounds.BallKickSoft);
        yield return new Figure("Synthesise a hard kick (off the game's thread)", Synthesise(Sounds.BallKickHard), "< 16 ms");
        yield return new Figure("Synthesise the home track (off the game's thread)", Synthesise(Sounds.HomeMusic), "< 1000 ms");

        string Synthesise(AudioClip clip)
        {
            var start = Stopwatch.GetTimestamp();
            var samples = Synthesiser.Render(recipes.Read(clip), recipes.Instruments);
            return $"{Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms, {samples.Length * sizeof(short) / 1024} KB";
        }
    }
}
