namespace Ravelund.Benchmarks;

/// <summary>What the 3-D world costs without the widgets over it: a table in the plainest room, and a footballer on it.</summary>
sealed class WorldBenchmark : IBenchmark
{
    const float DegreesPerFrame = 1.8f;

    public string Name => "world";

    public IEnumerable<Figure> Run()
    {
        using var game = new WindowlessGame();
        var table = game.Add(Table.CreateStandard());
        table.Position = new(0, Table.ClothHeight, 0);
        game.Add(DefaultRoom.Create());
        for (var id = 0; id < BallSet.Count; id++)
            game.Add(Football.Create(BallSet.TypeOf(id))).Position = new(id % 3 * 2 - 2, 0, id - 4);
        var camera = Camera.Main = game.Add(new Camera { LocalPosition = new(0, 6.5f, -11.3f), LocalEulerAngles = new(30, 0, 0) });

        yield return FrameTimer.Measure("circling the table", game, Circle);

        game.Context.MakeCurrent();
        var figure = game.Add(Footballer.CreateDefault());
        figure.Avatar.SetColorModifier(0.3f);
        figure.Avatar.Remove();
        figure.Position = new(-2, Table.ClothHeight, -3);
        yield return FrameTimer.Measure("circling the table and an opponent", game, Circle);
        yield return FrameTimer.Garbage("circling the table and an opponent", game, Circle, "0");

        void Circle()
        {
            camera.RotateAround(Vector3.Zero, Vector3.Up, DegreesPerFrame);
            game.Context.Step();
        }
    }
}
