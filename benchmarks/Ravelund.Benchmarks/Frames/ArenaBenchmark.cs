using Ravelund.TestSupport;

namespace Ravelund.Benchmarks;

/// <summary>A break in each arena, from where a shot is watched, with the camera going all the way round.</summary>
sealed class ArenaBenchmark : IBenchmark
{
    const float DegreesPerFrame = 1.8f;

    public string Name => "arenas";

    public IEnumerable<Figure> Run()
    {
        for (var id = 1; id <= 10; id++)
        {
            using var game = new PracticeTable(id is 8 or 10 ? 2 : 1);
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
