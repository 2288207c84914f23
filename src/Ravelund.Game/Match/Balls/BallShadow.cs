/*
 * Draws one shared blurred disc on a flat quad. Late in each frame it sets its world position,
 * rotation and tint anew from the parent's position, since as a child it would otherwise roll and
 * rise with the ball.
 */
using SkiaSharp;

namespace Ravelund.Game.Match;

/// <summary>The soft spot under its parent ball. It stays flat on the cloth, and fades as the ball rises.</summary>
public sealed class BallShadow : Model
{
    const float ShadowMaxStrenght = 0.45f;
    const float LeastStrength = 0.1f;
    const float FadingHeight = 10;
    const float BelowCentre = 0.45f;
    const float Width = 1.45f;

    static readonly Quaternion FaceUp = Quaternion.Euler(90, 0, 0);

    static readonly Sprite Spot = Sprite.Painted(64, 64, canvas =>
    {
        SKColor[] colours = [SKColors.Black, SKColors.Black.WithAlpha(235), SKColors.Black.WithAlpha(70), SKColors.Black.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(new(32, 32), 31, colours, [0, 0.5f, 0.8f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    });

    public BallShadow() : base(Mesh.Quad, Material.Decal(Spot)) => (LocalScale, Material.Order) = (new(Width), -1);

    /// <summary>
    /// Places it as soon as it is enabled, so it need not wait for the next late frame.
    /// </summary>
    protected override void OnEnabled() => LateFrame();

    protected override void LateFrame()
    {
        if (Parent is not Spatial { Position: var ball })
            return;
        (Position, Rotation) = (ball.WithY(MathF.Min(0, ball.Y) - BelowCentre), FaceUp);
        // The alpha is 0.45 at height 0, 0.25 at height 2, and stays at 0.1 from 3.5 up.
        Material.Tint = Colour.White.WithAlpha(Math.Clamp(ShadowMaxStrenght - ball.Y / FadingHeight, LeastStrength, ShadowMaxStrenght));
    }
}
