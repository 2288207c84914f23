namespace Ravelund.Game.MatchScreens;

/// <summary>The layer over the lobby in which coins tumble from one place to another.</summary>
sealed class CoinFlights : ModelView
{
    const float FlightSeconds = 0.75f;
    const float TumbleSeconds = 0.6f;
    const float Arc = 1.5f;
    const float Sway = 0.1f;

    static readonly Style IntoThePot = new(Turn: -360, Lands: 0.99f, StartSlope: 0.75f, Haste: 1, Sizes: (0.35f, 0.95f, 0.75f));
    static readonly Style ToTheWinner = new(Turn: 360, Lands: 0.8f, StartSlope: 2.5f, Haste: 1.6f, Sizes: (0.45f, 0.75f, 0.35f));

    static readonly Mesh Coin = new MeshBuilder()
        .Paint(0xF9A812).At(default, new Vector3(90, 0, 0)).Cylinder(0.45f, 0.1f, 20)
        .Paint(0xFFD84A).Torus(0.44f, 0.07f, 20, 6)
        .Paint(0xFFF0A8).At(0, 0, 0).Extrude([.. Enumerable.Range(0, 10).Select(StarPoint)], 0.16f)
        .Build();

    public CoinFlights() => (Anchor, Zoom, Active) = (Anchor.Fill, 110, false);

    public void IntoPot(Widget from, Widget pot, int inwards, Action onLanded)
    {
        var (start, end) = (PlaceOf(from), PlaceOf(pot));
        Fly(Curve.Bezier(start, start + new Vector3(Sway * inwards, Arc, 0), end, end), IntoThePot, onLanded);
    }

    public void ToWinner(Widget pot, Widget to, int inwards, Action onLanded)
    {
        var (start, end) = (PlaceOf(pot), PlaceOf(to));
        Fly(Curve.Bezier(start, start, new(start.X + Sway * inwards, end.Y + Arc, 0), end), ToTheWinner, onLanded);
    }

    // A view that covers the screen is not cheap, so it is only there while a coin is in the air.
    protected override void Frame() => Active = Children.Any(child => child is Model);

    static Vector2 StarPoint(int index)
    {
        var (sin, cos) = MathF.SinCos(index * MathF.Tau / 10);
        return new Vector2(-sin, cos) * (index % 2 == 0 ? 0.29f : 0.13f);
    }

    Vector3 PlaceOf(Widget icon) => CanvasToWorld(icon.CanvasBounds.Centre);

    void Fly(Curve path, Style style, Action onLanded)
    {
        Active = true;
        var coin = Add(new Model(Coin, new() { Emission = Colour.Hex(0x4A3000) }));
        Pose(0);

        // A coin that carries nothing goes at its landing too: left at the end of its path, it would lie there until the screen goes.
        coin.TweenValue(0, style.Lands, FlightSeconds * style.Lands, Pose).Then(coin.Destroy).Then(onLanded);

        void Pose(float time)
        {
            var progress = RewardFlight.Hermite(time, style.StartSlope, 2.5f);
            var turned = style.Turn * Maths.Clamp01(time * FlightSeconds / TumbleSeconds);
            coin.LocalPosition = path.At(Maths.Clamp01(style.Haste * progress));
            coin.LocalEulerAngles = new(turned, turned, 0);
            coin.LocalScale = new(RewardFlight.Swell(progress, style.Sizes.Start, style.Sizes.Peak, style.Sizes.End));
        }
    }

    sealed record Style(float Turn, float Lands, float StartSlope, float Haste, (float Start, float Peak, float End) Sizes);
}
