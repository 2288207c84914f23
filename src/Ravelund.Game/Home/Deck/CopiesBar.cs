namespace Ravelund.Game.Home;

/// <summary>The copies of a card against those that its next level needs. It turns green when there are enough.</summary>
public sealed class CopiesBar() : ProgressBarScaled(Theme.Blue)
{
    const float RefillSeconds = 0.75f;

    static readonly BoxStyle progressImageFullSprite = Theme.BarFill(Theme.Blue);
    static readonly BoxStyle progressImageFullReadySprite = Theme.BarFill(Theme.Green);

    public void Show(int copies, int target)
    {
        SetFillAmount(Share(copies, target), $"{copies}/{target}");
        ShowReady(copies >= target);
    }

    /// <summary>Empties, and fills again towards a new target.</summary>
    public void Refill(int copies, int target)
    {
        SetFillAmount(0, $"{copies}/{target}");
        ShowReady(false);
        TweenValue(0, Share(copies, target), RefillSeconds, fill => SetFillAmount(fill), Ease.OutCirc)
            .Then(() => ShowReady(copies >= target));
    }

    static float Share(int copies, int target) => copies >= target ? 1 : (float)copies / target;

    void ShowReady(bool ready) => barFullImage.Style = ready ? progressImageFullReadySprite : progressImageFullSprite;
}
