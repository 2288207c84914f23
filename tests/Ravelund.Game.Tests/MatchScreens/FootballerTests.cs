/*
 * Checks the footballer figure from the shipped look files to his behaviour in the lobby. One test
 * stages all the card looks in a single model view and measures the meshes, another feeds the look
 * parser bad input, and the last attaches a PlayerAvatarUI and drives it with clicks and emotions.
 * Figures get into a view through Stage, and frames have to run before bounds, clicks or poses
 * mean anything.
 */
namespace Ravelund.Game.Tests.MatchScreens;

public sealed class FootballerTests : IDisposable
{
    const int Cards = 32;

    readonly WindowlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_card_has_a_whole_footballer_of_his_own()
    {
        var view = game.Add(new Solid(Colour.Hex(0x6FA8D8)) { Anchor = Anchor.Fill })
            .Add(new ModelView { Anchor = Anchor.Fill, Zoom = 38 });
        var figures = Enumerable.Range(0, Cards).Select(i =>
        {
            var look = FootballerLook.Parse(ContentLibrary.Current.ReadText($"footballers/Footballer{i + 1}.json"));
            // Six to a row, 3 apart and 5.5 down per row by integer division: card 31 (i = 30)
            // stands at x = -7.5, y = 11 - 5 * 5.5 = -16.5.
            return Stage(view, new(look!) { LocalPosition = new(-7.5f + i % 6 * 3, 11 - i / 6 * 5.5f, 0) });
        }).ToList();
        game.RunFrames();

        Assert.Equal(Cards, figures.Select(figure => figure.Look).Distinct().Count());
        // Hair and the like may add up to 15% to the nominal height, but a mesh with a part
        // missing from its height falls short of it.
        Assert.All(figures, figure => Assert.InRange(figure.Body.Mesh.Bounds.Size.Y, Footballer.Height, Footballer.Height * 1.15f));
        game.Screenshot("footballers");
    }

    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    [InlineData("""{ "skin": "tan" }""")]
    [InlineData("""{ "skin": 7 }""")]
    [InlineData("""{ "hairStyle": "Tonsure" }""")]
    public void A_look_that_makes_no_sense_is_refused(string? json) => Assert.Null(FootballerLook.Parse(json));

    [Fact]
    public void In_the_lobby_he_answers_taps_on_himself_and_celebrates_on_the_spot()
    {
        var taps = 0;
        var figure = Stage(game.Add(new ModelView { Anchor = Anchor.Fill }), Footballer.CreateDefault());
        var shown = figure.Add(new PlayerAvatarUI());
        shown.Init(() => taps++);
        game.RunFrames(2);

        // The first click lands on his body and the second 200 to the side of it, so a count of 1
        // proves both the hit and the miss.
        game.Click(Screen.Bounds.Centre + new Vector2(0, 300));
        game.Click(Screen.Bounds.Centre + new Vector2(200, 300));
        Assert.Equal(1, taps);

        var (head, hand) = ((Spatial)figure.Find("Head_M")!, (Spatial)figure.Find("Elbow_R")!);
        shown.SetEmotion(PlayerAvatarUI.EmotionType.Victory, mirror: true);
        game.RunUntil(() => hand.Position.Y > head.Position.Y, withinSeconds: 1);
        shown.SetEmotion(PlayerAvatarUI.EmotionType.Defeat, mirror: false);
        game.Run(1);
        Assert.True(head.Forward.Y < -0.3f, "He hangs his head.");
        // Neither emotion may have moved him from his place or switched him off.
        Assert.Equal((true, Vector3.Zero), (figure.Active, figure.LocalPosition));
    }

    static Footballer Stage(ModelView view, Footballer figure)
    {
        // Add hands the figure back, and his own Avatar comes off, so that nothing but what a test
        // adds itself drives him.
        view.Add(figure).Avatar.Remove();
        figure.LocalEulerAngles = new(0, 170, 0);
        return figure;
    }
}
