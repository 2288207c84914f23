namespace Ravelund.Game.MatchScreens;

/// <summary>Models a head in the units of a card's portrait, from the point between the eyes, so that the two are the same man.</summary>
sealed partial class HeadShape
{
    /// <summary>World units to one of the portrait's.</summary>
    public const float Unit = 0.0094f;

    const float Chin = -73;
    const float Temple = 10;
    const float Crown = 74;

    readonly MeshBuilder mesh;
    readonly FootballerLook look;

    HeadShape(MeshBuilder mesh, FootballerLook look) => (this.mesh, this.look) = (mesh, look);

    public static void Build(MeshBuilder mesh, FootballerLook look)
    {
        var head = new HeadShape(mesh.Uv(FootballerTexture.HeadBlank), look);
        head.AddFace();
        head.AddHair();
    }

    /// <summary>A point on the skull, or <paramref name="above"/> it. The bearing is in degrees from the nose, towards his right.</summary>
    Vector3 Skull(float bearing, float y, float above = 0)
    {
        var (jaw, halfWidth) = look.Face switch
        {
            FootballerLook.FaceShape.Round => (2.9f, 60),
            FootballerLook.FaceShape.Square => (3.8f, 57),
            FootballerLook.FaceShape.Pointed => (2.1f, 57),
            _ => (2.6f, 57),
        };
        var (down, up) = (Maths.InverseLerp(Temple, Chin, y), Maths.InverseLerp(Temple, Crown, y));
        var (along, squareness) = down > 0 ? (down, jaw) : (up, 2.3f);
        var girth = MathF.Pow(1 - MathF.Pow(along, squareness), 1 / squareness);
        var (sin, cos) = float.SinCosPi(bearing / 180);
        var point = new Vector3(halfWidth * girth * sin, y, 22 * down * down + (cos > 0 ? 54 : 62) * girth * cos);
        return point + point.Normalized * above;
    }

    void AddFace()
    {
        var skull = new MeshBuilder().Surface(24, 14, (u, v) =>
        {
            var point = Skull(180 - 360 * u, Maths.Lerp(Chin, Crown, Ease.InOutSine.At(v)));
            return point + new Vector3(0, -1, 0.3f) * BeardAt(point);
        });

        // The face is projected from the front; the back of the head takes the bare skin beside it.
        mesh.Printed(skull, vertex => MathF.Abs(vertex.Uv.X - 0.5f) < 0.26f
            ? FootballerTexture.OnFace(vertex.Position.X, vertex.Position.Y)
            : FootballerTexture.OnFace(MathF.CopySign(FootballerTexture.FaceMargin, 0.5f - vertex.Uv.X), vertex.Position.Y));

        mesh.Paint(FootballerTexture.Shaded(look.Skin, 0.22f))
            .At(Skull(0, -17, -3), new Vector3(-22, 0, 0), new(9.5f, 12, 12)).Sphere(1, 8);
        foreach (var side in (int[])[FootballerRig.Left, FootballerRig.Right])
        {
            mesh.Paint(point => point.Z > 0.9f ? FootballerTexture.Shaded(look.Skin, 1.6f) : look.Skin)
                .At(Skull(92 * side, -8, 4), new Vector3(0, 38 * side, 0), new(12, 16, 6.5f)).Sphere(1, 8);
        }
        mesh.At(Vector3.Zero);
    }

    float BeardAt(Vector3 point) => Maths.InverseLerp(-55, Chin, point.Y) * Maths.InverseLerp(-10, 20, point.Z) * look.FacialHair switch
    {
        FootballerLook.Whiskers.Beard => 13,
        FootballerLook.Whiskers.Goatee => 10 * Maths.InverseLerp(30, 5, MathF.Abs(point.X)),
        _ => 0,
    };
}
