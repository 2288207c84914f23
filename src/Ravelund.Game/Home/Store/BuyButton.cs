namespace Ravelund.Game.Home;

/// <summary>A button that shows a price.</summary>
public sealed class BuyButton : AnimatedButton
{
    public BuyButton(Action onClick, ButtonStyle? style = null) : base(style ?? Theme.GreenButton, "", onClick) =>
        (Anchor, Caption.Sprites) = (Anchor.Bottom, PriceLabels.Icons);

    /// <summary>A daily deal is bought once.</summary>
    public void ShowDeal(int gems, bool purchased) =>
        (Interactable, Text) = (!purchased, purchased ? LocalizationManager.Get("Purchased") : PriceLabels.Gems(gems));
}
