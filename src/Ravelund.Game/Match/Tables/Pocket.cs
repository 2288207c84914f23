namespace Ravelund.Game.Match;

/// <summary>The zone under a hole that notices a ball dropping. It is lit and tapped to call the black ball's pocket.</summary>
public sealed class Pocket : Spatial
{
    const float PulseSeconds = 1;

    // It lies well under the lip, so that a ball that only rattles in the jaws is not counted, and no ball on the floor can reach it.
    static readonly Vector3 ZoneSize = new(1.2f, 2, 1.2f);
    static readonly Vector3 ZoneCentre = new(0, -1.25f, 0);
    static readonly Vector3 TapTargetScale = new(2.5f, 1, 2.5f);

    // The marker's tint is grey, pulsing from a quarter to half alpha: read at double strength, that is white from half to full. This
    // decal takes a tint as it stands, so it is doubled here, and looks the same.
    static readonly Colour pocketSelectColor = new(0.5f, 0.5f, 0.5f, 0.5f);
    static readonly Colour FromHalfStrength = new(2, 2, 2, 2);

    static readonly Mesh Halo = new MeshBuilder()
        .At(0, PocketPlan.WallHeight + 0.15f, 0)
        .Paint(point => Colour.Hex(0xFFF27A, Maths.Lerp(0.25f, 0.8f, point.Length() / 0.5f))).Disc(0.5f, sides: 40)
        .Paint(0xFFFFFF).Disc(0.58f, holeRadius: 0.5f, sides: 40)
        .Paint(point => Colour.Hex(0xFFF27A, Maths.InverseLerp(0.72f, 0.58f, point.Length()))).Disc(0.72f, holeRadius: 0.58f, sides: 40)
        .Build();

    /// <summary>From 1 to 6, clockwise from the left of the head rail: 2 and 5 are the side pockets.</summary>
    public readonly int id;

    readonly Model selectionMarker;
    readonly Model rim;
    readonly Collider zone;
    bool highlighted;

    public Pocket(int id, PocketPlan plan)
    {
        (this.id, Name, Tag, LocalPosition) = (id, $"Pocket {id}", TableTags.Pocket, plan.Centre);
        selectionMarker = Add(new Model(Halo, Material.Decal(null)) { Active = false });
        rim = Add(TableModel.Lip(plan));
        zone = Add(new BoxCollider(ZoneSize) { Centre = ZoneCentre, IsTrigger = true });
        Add(new Pressable()).Tapped += () => PocketSelectDialog.GetInstance()?.OnPocketClicked(this);
    }

    /// <summary>Lit for the call, and open to it.</summary>
    public bool IsLit => selectionMarker.Active;

    /// <summary>A pocket that is switched off neither notices balls nor takes taps, and is not lit for a call.</summary>
    /// <remarks>Lit, a pocket that takes no tap would look callable in a lesson's call, and a click on it would do nothing at all.</remarks>
    public void Enable(bool flag)
    {
        zone.Enabled = flag;
        Light();
    }

    public void Highlight(bool flag)
    {
        highlighted = flag;
        Light();
    }

    void Light()
    {
        var lit = highlighted && zone.Enabled;
        if (lit == IsLit)
            return;
        (selectionMarker.Active, rim.Active, LocalScale) = (lit, !lit, lit ? TapTargetScale : Vector3.One);
        selectionMarker.CancelTweens();
        if (lit)
            selectionMarker.TweenValue(0, 1, PulseSeconds, Pulse).PingPong();
    }

    void Pulse(float phase)
    {
        selectionMarker.LocalScale = new Vector3(Maths.Lerp(0.9f, 1, phase)).WithY(1);
        selectionMarker.Material.Tint = pocketSelectColor.WithAlpha(Maths.Lerp(0.25f, 0.5f, phase)) * FromHalfStrength;
    }
}
