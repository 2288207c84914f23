namespace Ravelund.Game.MatchScreens;

/// <summary>A glass ball that empties with each kick, with a mark between every two kicks of a fresh footballer.</summary>
public sealed class EnergyOrb : Widget
{
    const float Diameter = 124;
    const float MaxFill = 0.93f;
    const float GlidePerFrame = 0.15f;

    readonly Picture liquid;
    readonly Widget marks;

    public EnergyOrb()
    {
        Size = new(Diameter + 12);
        this.With(
            new Panel(Theme.Pill with { OutlineWidth = 4 }) { Anchor = Anchor.Fill },
            liquid = new Picture("match/orb_liquid") { Width = Diameter, Fill = Picture.FillMode.FromBottom, FillAmount = 0 },
            marks = new Widget(),
            new Picture("match/orb_glass") { Width = Diameter });
    }

    /// <summary>The level that it is gliding to. It never quite fills, so that its surface shows.</summary>
    public float Fill { get; private set; }

    public IReadOnlyList<Node> energyIndicators => marks.Children;

    public void SetFill(float share) => Fill = float.IsNaN(share) ? 0 : Math.Clamp(share, 0, MaxFill);

    public void MarkKicks(int kicks)
    {
        marks.DestroyChildren();
        for (var kick = 1; kick < kicks; kick++)
        {
            var height = Diameter * ((float)kick / kicks - 0.5f);
            var chord = MathF.Sqrt(Diameter * Diameter - 4 * height * height);
            marks.Add(new Solid(Theme.Ink.WithAlpha(0.4f)) { Y = height, Size = new(chord, 2) });
        }
    }

    protected override void Frame() => liquid.FillAmount = Maths.Lerp(liquid.FillAmount, Fill, GlidePerFrame);
}
