using Ravelund.TestSupport;

namespace Ravelund.Benchmarks;

/// <summary>A break in the heaviest arenas, from where a shot is watched, with the camera going all the way round.</summary>
sealed class ArenaBenchmark : IBenchmark
{
    const float DegreesPerFrame = 1.8f;

    // Those with the most triangles, and with the most that is see-through.
    static readonly int[] Heaviest = [1, 8, 2, 5];

    public string Name => "arenas";

    public IEnumerable<Figure> Run()
    {
        foreach (var id in Heaviest)
        {
            using var game = new PracticeTable(id == 8 ? 2 : 1);
            var room = game.Add(ArenaLoader.Load(ContentLibrary.Current.ReadText($"arenas/room{id}/{ArenaLoader.FileName}")!)!);
            room.Init(game.Table);
            room.OnStartGame();
            var camera = Camera.Main = game.Add(new Camera { Near = 0.5f, Far = 500, LocalEulerAngles = new(30, -30, 0) });
            camera.Position = camera.Forward * game.Table.cameraDistanceRunning;
            game.Run(3);
            game.Kick(yaw: 0, GameManager.MaxForce);

            yield return FrameTimer.Measure($"a break in arena {id}", game, () =>
            {
                camera.RotateAround(Vector3.Zero, Vector3.Up, DegreesPerFrame);
                game.Context.Step();
            });
        }
    }
}
