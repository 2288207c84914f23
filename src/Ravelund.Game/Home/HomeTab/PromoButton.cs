/*
 * Slides a promo button in from, and back out past, the left or right edge of its parent. OnLeft
 * and OnRight fix the side, colour and state name; the constructor registers one slide under that
 * name and its reverse under the name plus "Out", which SlideIn and SlideOut play.
 */
namespace Ravelund.Game.Home;

/// <summary>A tempting button that slides in from one side of the home tab.</summary>
public sealed class PromoButton : AnimatedButton
{
    const float SlideSeconds = 0.5f;
    const float SlideOutSeconds = 0.25f;
    /// <summary>
    /// The button is 132 wide, so its centre at 84 leaves 18 to the edge, and at -84 it is wholly
    /// outside.
    /// </summary>
    const float Inset = 84;

    readonly StateAnimator animator;
    readonly string slideState;

    PromoButton(BoxStyle colours, string picture, string title, Action onClick, int inward, string slideState) : base(onClick)
    {
        (this.slideState, Anchor, Size, Active) = (slideState, inward > 0 ? Anchor.Left : Anchor.Right, new(132, 136), false);
        Style = colours with { Radius = 24, Lip = 7, Gloss = true };
        this.With(
            new Picture(picture) { Y = 22, Size = new(92) },
            new Label(Theme.SmallCaption with { Size = 22 }, LocalizationManager.Get(title))
            {
                Anchor = Anchor.Bottom,
                Y = 28,
                Width = 118,
            });
        // inward mirrors the path: on the left X goes from -84 to 84, on the right from 84 to -84.
        animator = Add(new StateAnimator()
            .Once(slideState, SlideSeconds, t => X = inward * float.Lerp(-Inset, Inset, Ease.OutBack.At(t)))
            .Once(slideState + "Out", SlideOutSeconds, t => X = inward * float.Lerp(Inset, -Inset, Ease.InCubic.At(t))));
    }

    public static PromoButton OnLeft(string picture, string title, Action onClick) =>
        new(Theme.Green, picture, title, onClick, 1, "promoBtnLSlide");

    public static PromoButton OnRight(string picture, string title, Action onClick) =>
        new(Theme.Purple, picture, title, onClick, -1, "promoBtnSlide");

    /// <summary>
    /// False hides the button at once, without a slide out.
    /// </summary>
    public void SlideIn(bool isOnOffer)
    {
        Active = isOnOffer;
        animator.Play(slideState);
    }

    /// <summary>
    /// Only moves the button; Active stays as it was.
    /// </summary>
    public void SlideOut() => animator.Play(slideState + "Out");
}
