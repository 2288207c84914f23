/*
 * Draws one card won from a locker and counts its new copies into a progress bar. Init looks up
 * the card and what the player holds, fixes the amounts and the threshold of the next level, and
 * draws the bar at the old amount. ShowDetails switches between the bare name and the details, and
 * AnimateProgress later runs the bar up to the new amount. Init must come first, as the other two
 * read what it stores.
 */
namespace Ravelund.Game.Home;

/// <summary>A card out of a locker: how many copies came, and how near they bring its next level.</summary>
public sealed class OpenLockerCard : Widget
{
    const float CountSeconds = 1;

    public static readonly Vector2 CardSize = new(158, 236);

    static readonly BoxStyle Collecting = Theme.BarFill(Theme.Blue);
    static readonly BoxStyle Ready = Theme.BarFill(Theme.Green);

    /// <summary>All that shows; it slides while the card keeps its place in the grid.</summary>
    public readonly Panel mainPanel;

    readonly Picture cardImage;
    readonly Widget levelImage;
    readonly Label levelText;
    readonly Label amountText;
    readonly Label nameText;
    readonly ProgressBarScaled progressBar;

    CardsInfoManager.Card? ci;
    bool isAtMaxLevel;
    int currentAmount;
    int targetAmount;
    int cardNextLevelProgressValue;

    public OpenLockerCard()
    {
        Size = CardSize;
        mainPanel = Add(new Panel(Theme.Steel) { Size = new(CardSize.X, 222) }.With(
            new Panel(Theme.Well with { Radius = 12 }) { Anchor = Anchor.Top, Y = -92, Size = new(140, 166) }.With(
                new Picture("fx/glow") { Width = 140, Alpha = 0.7f },
                cardImage = new Picture("cards/unknown")
                {
                    Anchor = Anchor.Bottom,
                    Pivot = Pivot.Bottom,
                    Size = new(140),
                    CornerRadius = 12,
                }),
            levelImage = new Panel(Theme.Pill) { Anchor = Anchor.Top, Y = -4, Size = new(100, 32) }.With(
                levelText = new Label(Theme.SmallCaption) { Width = 88 }),
            amountText = new Label(Theme.Heading with { Colour = Theme.Yellow })
            {
                Position = new(0, -42),
                Width = 132,
                Align = TextAlign.Right,
            },
            nameText = new Label(Theme.SmallCaption with { Size = 22 }) { Anchor = Anchor.Bottom, Y = 25, Width = 140, Literal = true },
            progressBar = new ProgressBarScaled(Theme.Blue) { Anchor = Anchor.Bottom, Y = 25, Size = new(138, 30) }));
    }

    /// <summary>
    /// A card with an unknown id counts as COMMON, so it still gets a style and a place when the
    /// cards are sorted by rarity.
    /// </summary>
    public CardRarityType Rarity => ci?.rarityType ?? CardRarityType.COMMON;

    /// <param name="isCredited">The copies join the player's; when they are only for show, the bar keeps to what he holds.</param>
    public void Init(CardInfo cardInfo, bool showDetails, bool isCredited = true)
    {
        var uc = UserData.GetInstance().GetUserCard(cardInfo.id);
        ci = CardsInfoManager.GetInstance().GetCard(cardInfo.id);
        if (ci != null)
            AssetsManager.GetInstance().LoadCardIconIntoImage(ci, cardImage);

        // A comparison with null is false, so a card that the player lacks, or an unknown id, does
        // not count as being at its top level.
        isAtMaxLevel = uc?.level >= ci?.GetCardMaxLevel();
        currentAmount = uc?.amount ?? 0;
        // Copies that never reach the player's cards would count up to a level that is no nearer.
        targetAmount = currentAmount + (isCredited ? cardInfo.amount : 0);
        // With an unknown id the target itself becomes the threshold: 3 held and 2 won run from
        // 3/5 to 5/5.
        cardNextLevelProgressValue = ci?.GetCardNextLevelProgressValue(uc) ?? targetAmount;
        (mainPanel.Style, levelText.Text, amountText.Text) =
            (Theme.Of(Rarity), $"Level{uc?.level ?? ci?.baseLevel ?? 1}", $"X{cardInfo.amount}");
        ShowProgress(currentAmount);
        ShowDetails(showDetails);
    }

    public void ShowDetails(bool show)
    {
        levelImage.Active = amountText.Active = show;
        progressBar.Active = show && !isAtMaxLevel;
        // The label and the bar share one place. The label has the card's name without details and
        // "Max LVL" with details at the top level; otherwise it gives way to the bar.
        nameText.Active = !progressBar.Active;
        nameText.Text = show ? LocalizationManager.Get("Max LVL") : ci?.name ?? "";
    }

    public void AnimateProgress()
    {
        if (!isAtMaxLevel)
            progressBar.TweenValue(currentAmount, targetAmount, CountSeconds, ShowProgress);
    }

    void ShowProgress(float copies)
    {
        progressBar.SetFillAmount(copies / cardNextLevelProgressValue, $"{Maths.RoundToInt(copies)}/{cardNextLevelProgressValue}");
        // Checked at each step of the count, so 8 held and 4 won against a threshold of 10 turn
        // green on the way and end at 12/10.
        progressBar.barFullImage.Style = copies >= cardNextLevelProgressValue ? Ready : Collecting;
    }
}
