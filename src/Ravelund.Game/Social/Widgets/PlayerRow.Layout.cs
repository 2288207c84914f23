/*
 * Builds the row that player lists derive from: one button over the whole area, holding rank,
 * framed picture, name and a pill with the score. Subclasses can reach the button, rank, frame and
 * score text, while the picture, name and score icon stay private to PlayerRow.
 */
namespace Ravelund.Game.Social;

public abstract partial class PlayerRow
{
    public const float RowWidth = 652;
    public const float RowHeight = 88;

    protected readonly Button mainPanel;
    protected readonly Label rankText;
    protected readonly Panel playerImageFrame;
    protected readonly Label scoreText;

    readonly Picture playerImage;
    readonly Label nameText;
    readonly Picture scoreIcon;

    protected PlayerRow()
    {
        // Must come before the button, whose initializer copies the row's own Size to cover all
        // 652 by 88.
        Size = new(RowWidth, RowHeight);
        mainPanel = Add(new Button(OnClicked) { Size = Size }).With(
            new Row { Anchor = Anchor.Fill, Spacing = 14, Padding = Insets.Sides(12) }.With(
                rankText = new Label(Theme.Heading) { Width = 72 },
                playerImageFrame = SocialLook.Framed(72, out playerImage),
                nameText = new Label(new TextStyle(Typeface.Black, 30, Theme.Ink))
                {
                    Flex = 1,
                    Width = 0,
                    Align = TextAlign.Left,
                    Literal = true,
                },
                new Panel(Theme.Pill) { Size = new(164, 50) }.With(
                    scoreIcon = new Picture { Anchor = Anchor.Left, X = 22, Size = new(54) },
                    scoreText = new Label(Theme.Number with { Size = 28 }) { X = 18, Width = 104 })));
        // Comes on top of OnClicked, so subclasses get the sound without playing it themselves.
        mainPanel.Clicked += () => SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.ButtonClick);
    }
}
