/*
 * Init only stores its arguments and Start plays the fade from them, so Init has to run before
 * Start does.
 */
namespace Ravelund.Game.Foundation;

/// <summary>Fades a full-screen picture in or out, then goes away.</summary>
public sealed class FadeDialog : Canvas
{
    readonly Picture bgImage;
    bool fadeInFlag;
    float time;
    Action? endCallback;

    public FadeDialog()
    {
        Order = DrawOrder.Waiting;
        bgImage = Add(new Picture { Anchor = Anchor.Fill, Fit = Picture.FitMode.Cover, Alpha = 0, BlocksPointer = true });
    }

    public void Init(Sprite? bgSprite, bool fadeInFlag, float time, Action? endCallback) =>
        (bgImage.Sprite, this.fadeInFlag, this.time, this.endCallback) = (bgSprite, fadeInFlag, time, endCallback);

    protected override void Start()
    {
        // This value also fixes the target, 1 minus itself: a fade-in runs from 0 to 1, a fade-out
        // from 1 to 0.
        bgImage.Alpha = fadeInFlag ? 0 : 1;
        bgImage.FadeTo(1 - bgImage.Alpha, time).Then(Destroy).Then(endCallback);
    }
}
