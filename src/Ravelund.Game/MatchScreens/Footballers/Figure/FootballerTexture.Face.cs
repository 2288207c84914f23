/*
 * Paints the face into the texture's top left quarter, and gives the texture positions by which
 * the head's mesh finds it. PaintFace maps a square of the portrait's canvas onto that quarter,
 * then paints from the skin up: cheeks, whiskers, mouth, nose, eyes and brows. Expression comes
 * before the look's own features where the two compete. The caller must have clipped the canvas
 * and must restore it afterwards.
 */
using SkiaSharp;
using static Ravelund.Game.MatchScreens.FootballerLook;

namespace Ravelund.Game.MatchScreens;

// The features are drawn where a card's portrait has them, on its canvas of 256.
sealed partial class FootballerTexture
{
    /// <summary>This far to either side of the nose there is only bare skin.</summary>
    public const float FaceMargin = 74;

    /// <summary>
    /// These four describe the painted square, x 38 to 218 and y 28 to 208 on the portrait.
    /// PaintFace and OnFace both rely on them, so a change to one moves paint and mesh positions
    /// together.
    /// </summary>
    const float Middle = 128;
    const float EyeLevel = 112;
    const float FaceTop = 28;
    const float FaceSide = 180;

    /// <summary>Where a point of the head is painted, from between the eyes, towards his right and up.</summary>
    public static Vector2 OnFace(float x, float y) => new((0.5f - x / FaceSide) / 2, 1 - (EyeLevel - y - FaceTop) / FaceSide / 2);

    /// <summary>
    /// Paints once as given and once mirrored about the nose, so paths need only one side: an eye
    /// at x 106 appears again at 150.
    /// </summary>
    static void BothSides(SKCanvas canvas, Action paint)
    {
        paint();
        canvas.Save();
        canvas.Scale(-1, 1, Middle, 0);
        paint();
        canvas.Restore();
    }

    void PaintFace(SKCanvas canvas)
    {
        // Fills everything within the clip, so without the caller's clip the skin would cover the
        // whole texture.
        canvas.DrawColor(look.Skin.ToSkia());
        canvas.Scale(Half / FaceSide);
        canvas.Translate(FaceSide / 2 - Middle, -FaceTop);
        BothSides(canvas, () => Oval(canvas, 92, 138, 12, 7, Colour.Hex(0xFF5A4A, 0.16f)));
        // Whiskers go before the mouth, because a beard paints a patch of skin that the mouth is
        // then drawn on.
        PaintWhiskers(canvas);
        PaintMouth(canvas);
        Stroke(canvas, "M118 138Q128 145 138 138", Shaded(look.Skin, 2), 3.5f);
        BothSides(canvas, () => PaintEye(canvas));
        // The glints are painted outside BothSides because both lie 2.5 to the left of their
        // pupils; mirroring would turn one the other way. Closed eyes get none.
        if (expression is FacialExpression.Usual or FacialExpression.Delighted)
        {
            Oval(canvas, 103.5f, 112.5f, 2.2f, 2.2f, Colour.White);
            Oval(canvas, 147.5f, 112.5f, 2.2f, 2.2f, Colour.White);
        }
        BothSides(canvas, () => PaintBrow(canvas));
    }

    void PaintEye(SKCanvas canvas)
    {
        if (expression is FacialExpression.Blinking or FacialExpression.Dejected)
        {
            Stroke(canvas, "M91 116Q104 125 118 117", Ink, 4);
            return;
        }
        // A smaller number lifts the curve's control points and so opens the eye: 97 puts the top
        // of the lid near 102, and 103 near 106.
        var opening = look.Brows switch { BrowShape.Arched => 97, BrowShape.Straight => 100, _ => 103 };
        var lid = $"M91 116C92 {opening} 116 {opening} 118 117";
        var eye = lid + "C114 128 95 128 91 116Z";
        Fill(canvas, eye, Colour.White);
        using var white = SKPath.ParseSvgPathData(eye);
        // The clip holds the iris within the white, and is lifted before the outline, which it
        // would otherwise cut to its inner half.
        canvas.Save();
        canvas.ClipPath(white, antialias: true);
        Oval(canvas, 106, 115, 7.5f, 7.5f, look.EyeColour);
        Oval(canvas, 106, 115, 4, 4, Ink);
        canvas.Restore();
        Stroke(canvas, eye, Ink, 2.2f);
        Stroke(canvas, lid, Ink, 4);
    }

    /// <summary>
    /// The arms are tried in order, so a dejected or delighted face overrides the look's brows.
    /// </summary>
    void PaintBrow(SKCanvas canvas) => Fill(canvas, (expression, look.Brows) switch
    {
        (FacialExpression.Dejected, _) => "M88 105 91 99 117 91 119 97Z",
        (FacialExpression.Delighted, _) or (_, BrowShape.Arched) => "M88 97Q100 84 118 92L117 97Q102 92 88 97Z",
        (_, BrowShape.Angry) => "M88 96 94 89 121 99 119 105Z",
        (_, BrowShape.Thick) => "M86 101Q88 89 102 90L120 94V103Q102 98 86 101Z",
        _ => "M88 99 94 93 119 94V100Z",
    }, Colour.Lerp(look.HairColour, Ink, 0.25f), 1.5f);

    /// <summary>
    /// Dejection and delight replace the look's mouth, while a blink leaves it alone. In the grin
    /// the tongue and teeth come before the outline, which covers their edges.
    /// </summary>
    void PaintMouth(SKCanvas canvas)
    {
        const string grin = "M106 150Q128 155 150 150 146 172 128 172 110 172 106 150Z";
        switch (expression, look.Mouth)
        {
            case (FacialExpression.Dejected, _):
                Stroke(canvas, "M113 163Q128 150 143 163", Ink, 4);
                break;
            case (FacialExpression.Delighted, _) or (_, MouthShape.Grin):
                Fill(canvas, grin, Colour.Hex(0x7C1A22));
                Oval(canvas, Middle, 168, 10, 4, Colour.Hex(0xF0686A));
                Fill(canvas, "M107 151Q128 155 149 151L146 160Q128 163 110 160Z", Colour.White);
                Stroke(canvas, grin, Ink, 3);
                break;
            case (_, MouthShape.Smile):
                Fill(canvas, "M108 152Q128 157 148 152 142 166 128 166 114 166 108 152Z", Colour.White, 3);
                break;
            case (_, MouthShape.Smirk):
                Stroke(canvas, "M112 158Q132 164 146 153M144 150 149 155", Ink, 3.5f);
                break;
            default:
                Stroke(canvas, "M113 159Q128 155 143 159", Ink, 3.5f);
                break;
        }
    }

    void PaintWhiskers(SKCanvas canvas)
    {
        // The jaw reaches y 210, just past the painted square's end at 208, so a beard runs to its
        // lower edge.
        const string jaw = "M64 108 78 112Q84 142 100 146 114 138 128 143 142 138 156 146 172 142 178 112L192 108V210H64Z";
        switch (look.FacialHair)
        {
            case Whiskers.Stubble:
                Fill(canvas, jaw, Colour.Lerp(look.HairColour, Ink, 0.3f).WithAlpha(0.3f));
                break;
            case Whiskers.Moustache:
                Fill(canvas, "M128 143Q110 136 100 157 116 154 128 150 140 154 156 157 146 136 128 143Z", look.HairColour, 2);
                break;
            // Beard and goatee differ only in outline; the oval then clears skin around the mouth.
            // A value without a case here paints nothing.
            case Whiskers.Goatee or Whiskers.Beard:
                var goatee = "M102 158Q102 141 128 143 154 141 154 158 152 196 128 206 104 196 102 158Z";
                Fill(canvas, look.FacialHair == Whiskers.Beard ? jaw : goatee, look.HairColour, 2);
                Oval(canvas, Middle, 159, 22, 11, look.Skin);
                break;
        }
    }
}
