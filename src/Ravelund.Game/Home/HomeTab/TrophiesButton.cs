/*
 * Shows a trophy count and turns a flat cup while the count is new. Show sets the text and a flag,
 * which Frame reads to fake the turn by squeezing the picture's width.
 */
namespace Ravelund.Game.Home;

/// <summary>The player's trophies. The cup keeps turning while there are some that they have not looked at.</summary>
public sealed class TrophiesButton : AnimatedButton
{
    const float RestSeconds = 2;
    const float Swell = 0.1f;

    readonly Picture trophiesButtonModel;
    readonly Label trophiesText;
    bool animateTrophyModel;
    float rotationProgress;

    public TrophiesButton(Action onClick) : base(Theme.BlueButton, "", onClick)
    {
        Size = new(150, 90);
        this.With(
            trophiesButtonModel = new Picture("icons/trophy") { Position = new(-36, 3), Size = new(62) },
            trophiesText = new Label(Theme.Price) { Position = new(32, 3), Width = 68 });
    }

    public void Show(int trophies, bool areNew)
    {
        (trophiesText.Text, animateTrophyModel) = ($"{trophies}", areNew);
        // Frame leaves the picture alone once the flag is off, so a cup stopped in mid-turn would
        // stay squeezed.
        if (!areNew)
            trophiesButtonModel.Scale = 1;
    }

    protected override void Frame()
    {
        if (!animateTrophyModel)
            return;
        rotationProgress += Time.Delta;
        // Negative progress clamps to a turn of 0, which gives two seconds at rest before each
        // second of turning.
        if (rotationProgress >= 1)
            rotationProgress = -RestSeconds;

        var turn = Maths.Clamp01(rotationProgress);
        // At turn 0.5 the size is 1.1 and the cosine is -1, so the cup is at its largest and
        // mirrored.
        var size = 1 + Swell * Ease.InOutSine.At(1 - MathF.Abs(2 * turn - 1));
        trophiesButtonModel.ScaleXY = new(size * MathF.Cos(MathF.Tau * Ease.InOutSine.At(turn)), size);
    }
}
