namespace Ravelund.Game.Foundation;

/// <summary>The rays behind a prize: two layers that turn against each other.</summary>
public sealed class Sunburst : Picture
{
    const float TurnSeconds = 10;

    readonly Picture secondLayer;

    public Sunburst(float side, Colour colour) : base("fx/rays")
    {
        (Size, Tint) = (new(side), colour);
        secondLayer = Add(new Picture("fx/rays") { Size = new(side * 0.8f), Tint = colour });
    }

    protected override void Frame()
    {
        var turned = Maths.Repeat(Time.Now / TurnSeconds, 1) * 360;
        (Rotation, secondLayer.Rotation) = (-turned, turned);
    }
}
