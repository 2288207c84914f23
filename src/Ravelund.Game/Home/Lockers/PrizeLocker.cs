/*
 * Draws the opening screen's locker as a stack of pictures and offers the separate moves of its
 * opening show. Show picks the body and door for a locker type; Open swings the door and lights
 * the inside, SweepLight and FadeLight run the rays, and Shut closes the door again. Each move
 * starts its tweens and returns, so the caller sets the pace through the seconds it passes. The
 * sparks loop by themselves from construction until Open has shrunk them away.
 */
namespace Ravelund.Game.Home;

/// <summary>The big locker of the opening screen, with its halo, its door and the light inside.</summary>
public sealed class PrizeLocker : Button
{
    const int Sparks = 9;
    const float SparkSeconds = 2.4f;
    /// <summary>
    /// The fraction of the picture's width at which the door turns. A pivot off the middle would
    /// shift the door, so its X makes up for it: (0.183 - 0.5) * 456 is about -144.6, which lays
    /// the shut door over the frame.
    /// </summary>
    const float Hinge = 0.183f;
    /// <summary>
    /// Negative, so that the door passes through zero width and ends mirrored on the other side of
    /// its hinge, at 45% of its width.
    /// </summary>
    const float OpenDoorScale = -0.45f;
    const float ShadowAlpha = 0.7f;
    const float InsideGlowSeconds = 0.2f;

    static readonly Vector2 PictureSize = new(456, 570);
    static readonly Vector2 Doorway = new(-23, -32);
    static readonly Colour Warm = Colour.Hex(0xFFE9A8);

    /// <summary>Inside the locker, behind its door.</summary>
    public readonly Widget cardsDeploymentPoint;

    readonly Widget lockerGlowImage;
    readonly Widget sparks;
    readonly Picture lockerFrameImage;
    readonly Picture lockerInsideOraImage;
    readonly Picture lockerInsideGlowImage;
    readonly Picture magicLightImage;
    readonly Picture doorShadowImage;
    readonly Picture lockerDoorImage;

    public PrizeLocker(Action onClick) : base(onClick)
    {
        Size = PictureSize;
        this.With(
            lockerGlowImage = new Sunburst(820, Theme.Yellow.WithAlpha(0.75f)),
            sparks = new Widget().With(Enumerable.Range(0, Sparks).Select(Spark)),
            lockerFrameImage = new Picture { Size = PictureSize },
            doorShadowImage = new Picture("fx/disc")
            {
                Position = new(-196, -248),
                Size = new(170, 34),
                Fit = Picture.FitMode.Stretch,
                Tint = Theme.Ink,
            },
            lockerInsideOraImage = new Picture("fx/glow")
            {
                Position = Doorway,
                Size = new(420, 560),
                Fit = Picture.FitMode.Stretch,
                Tint = Warm,
            },
            lockerInsideGlowImage = new Picture("fx/glow") { Position = Doorway, Size = new(240), Additive = true },
            magicLightImage = new Picture("fx/rays")
            {
                Position = Doorway,
                Size = new(900),
                Tint = Warm,
                Fill = Picture.FillMode.Anticlockwise,
            },
            cardsDeploymentPoint = new Widget { Position = Doorway },
            lockerDoorImage = new Picture { Pivot = new(Hinge, 0.5f), X = (Hinge - 0.5f) * PictureSize.X, Size = PictureSize });
        // The shadow and the inner light start transparent, but the rays are hidden by an empty
        // fill and keep their alpha. SweepLight therefore moves only the fill, and has to come
        // before FadeLight, which takes the alpha to 0.
        doorShadowImage.Alpha = lockerInsideOraImage.Alpha = magicLightImage.FillAmount = 0;
    }

    public void Show(LockerTypeEnum type) =>
        (lockerFrameImage.Sprite, lockerDoorImage.Sprite) = (LockerRules.Picture(type, "_body"), LockerRules.Picture(type, "_door"));

    public void Open(float seconds)
    {
        lockerGlowImage.ScaleTo(0, seconds);
        // Both shrink over the same time, so one callback can switch both off. Shut does not bring
        // them back.
        sparks.ScaleTo(0, seconds).Then(() => sparks.Active = lockerGlowImage.Active = false);
        lockerInsideOraImage.FadeTo(1, seconds);
        // Turned a flat 30 degrees the door would narrow by barely a seventh and hide the cards; it swings out past edge-on instead.
        lockerDoorImage.ScaleTo(new Vector2(OpenDoorScale, 1), seconds, Ease.OutBack);
        doorShadowImage.FadeTo(ShadowAlpha, seconds);
    }

    public void SweepLight(float seconds) =>
        magicLightImage.TweenValue(0, 1, seconds, fill => magicLightImage.FillAmount = fill, Ease.InCubic);

    public void FadeLight(float seconds) => magicLightImage.FadeTo(0, seconds);

    public void Shut(float seconds)
    {
        lockerInsideOraImage.FadeTo(0, seconds, Ease.InBack);
        lockerDoorImage.ScaleTo(1, seconds, Ease.InBack);
        doorShadowImage.FadeTo(0, seconds);
        lockerInsideGlowImage.ScaleTo(0, InsideGlowSeconds);
    }

    // Each drifts out from behind the locker, in its own direction and its own turn.
    static Picture Spark(int index)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * index / Sparks);
        var spark = new Picture("fx/sparkle") { Size = new(72), Scale = 0 };
        spark.Add(new StateAnimator().Looping("Drift", SparkSeconds, t =>
        {
            // Each index shifts the cycle by 0.37, wrapped into 0 to 1: at t = 0 spark 3 has 1.11,
            // so an age of 0.11, and a distance of 216.5 before the vertical stretch.
            var age = Maths.Repeat(t + index * 0.37f, 1);
            (spark.Position, spark.Scale, spark.Rotation) =
                (new Vector2(sin, 1.3f * cos) * float.Lerp(200, 350, age), Wobble.Hop(age), 90 * age);
        })).Play("Drift");
        return spark;
    }
}
