/*
 * Draws a soft dark disc that keeps under one bone while the figure moves. Init ties it to a
 * figure and a bone, and from then on Follow, run at each LateFrame, works out its place, size and
 * opacity afresh from the bone's height. The setters therefore just store values, which Follow
 * applies.
 */
using SkiaSharp;

namespace Ravelund.Game.MatchScreens;

/// <summary>A soft shadow on the ground under one of a footballer's bones.</summary>
[Template("Prefabs/PlayerAvatarBlob")]
public sealed class PlayerAvatarBlob() : Model(Patch, new() { Texture = Blot, Unlit = true, Blend = Blend.Fade, Order = -1 })
{
    // How wide a shadow of scale 1 would be.
    const float Span = 7.5f * Footballer.Height;
    const float GrowthPerHeight = 1 / 20f;
    const float MaxGrowth = 1.5f;
    const float FadePerHeight = 1 / 10f;

    static readonly Mesh Patch =
        new MeshBuilder().Paint(Colour.Hex(0x040A18)).At(default, new Vector3(-90, 0, 0)).Disc(Span / 2, sides: 10).Build();

    static readonly Sprite Blot = Sprite.Painted(64, 64, canvas =>
    {
        // Solid white to 13.5 pixels from the centre, then fading to nothing at 30, just inside
        // the edge of the 64-pixel square.
        using var fade =
            SKShader.CreateRadialGradient(new(32, 32), 30, [SKColors.White, SKColors.Transparent], [0.45f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = fade };
        canvas.DrawPaint(paint);
    });

    BlobType type;
    Spatial? parent;
    Spatial? referenceTarget;
    bool fadeByHeight;
    bool scaleByHeight;
    Vector3 defaultScale;
    float defaultAlpha;
    float yOffset = 0.003f;
    Vector3 shadowRot = new(90, 0, 0);
    float alpha = 1;

    public enum BlobType { Leg, Chest }

    // The fields are set before Follow, which places the shadow at once instead of a frame late.
    public void Init(
        BlobType type, Spatial parent, Spatial referenceTarget, float defaultAlpha,
        bool fadeByHeight, bool scaleByHeight, Vector3 defaultScale)
    {
        (this.type, this.parent, this.referenceTarget) = (type, parent, referenceTarget);
        (this.defaultAlpha, this.defaultScale) = (defaultAlpha, defaultScale);
        (this.fadeByHeight, this.scaleByHeight) = (fadeByHeight, scaleByHeight);
        parent.Add(this);
        Follow();
    }

    public BlobType GetBlobType() => type;

    // Stored as well as applied, since Follow writes shadowRot back at each frame.
    public void SetXRotation(float degrees) => EulerAngles = shadowRot = shadowRot.WithX(degrees);

    public void SetPosYOffset(float offset) => yOffset = offset;

    public void SetAlpha(float alpha) => this.alpha = alpha;

    protected override void LateFrame() => Follow();

    void Follow()
    {
        if (parent == null || referenceTarget == null)
            return;
        var bone = referenceTarget.Position;
        Position = bone.WithY(parent.Position.Y + yOffset);
        EulerAngles = shadowRot;

        // The bone's height as it would be on the table, wherever a screen has put him.
        var height = MathF.Max(parent.ToLocal(bone).Y + Table.ClothHeight, 0);
        // A leg shadow 0.2 up grows by 0.01, from 0.025 by 0.04 to 0.035 by 0.05; the cap would be
        // 0.0375 by 0.06.
        var grown = Vector3.Min(defaultScale + new Vector3(height * GrowthPerHeight), defaultScale * MaxGrowth);
        LocalScale = scaleByHeight ? grown.WithZ(defaultScale.Z) : defaultScale;
        // At that height a leg's opacity falls from 0.2 to 0.18, and it reaches 0 at a height of
        // 2. The figure's own alpha multiplies the result.
        Material.Tint = Colour.White.WithAlpha(alpha * MathF.Max(defaultAlpha - (fadeByHeight ? height * FadePerHeight : 0), 0));
    }
}
