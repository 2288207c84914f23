namespace Ravelund.Benchmarks;

/// <summary>The floor frame, and what the widgets add to it.</summary>
sealed class CanvasBenchmark : IBenchmark
{
    const int Rows = 100;
    const float ScrollPerFrame = 20;

    public string Name => "canvas";

    public IEnumerable<Figure> Run()
    {
        yield return new("frame: floor", $"{FrameTimer.Floor():0.0} ms");

        using var game = new WindowlessGame();
        var list = new ScrollView(new Column { Spacing = 8 }.With(Enumerable.Range(1, Rows).Select(Row)))
        {
            Anchor = Anchor.Fill,
            Margins = Insets.Sides(20, 140),
        };
        game.Add(Picture.Background("ui/backdrop").With(list));

        yield return FrameTimer.Garbage("an unchanged screen", game, game.Context.Step, "0");
        yield return FrameTimer.Measure($"a scrolling list of {Rows} rows", game, () =>
        {
            list.Offset += ScrollPerFrame;
            game.Step();
        });
    }

    static Widget Row(int rank) => new Panel(Theme.ListRow) { Size = new(680, 92) }.With(
        new Label(Theme.Number, $"{rank}") { X = -295 },
        new Picture("ui/avatar") { X = -215, Size = new(68), CornerRadius = 12 },
        new Label(Theme.Caption, $"Player {rank}") { X = -40, Width = 240, Align = TextAlign.Left },
        new Label(Theme.Number, $"{(Rows - rank) * 1300:n0}") { X = 200 },
        new Picture("icons/coin") { X = 295, Size = new(48) });
}
