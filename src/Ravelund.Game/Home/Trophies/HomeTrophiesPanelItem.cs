/*
 * Shows a room's name beside a pill with its trophy count, both set through Init as finished text.
 */
namespace Ravelund.Game.Home;

/// <summary>One room, and the trophies won there.</summary>
public sealed class HomeTrophiesPanelItem : Panel
{
    /// <summary>
    /// The sum's panel above the rows takes this width too, which keeps their edges in line.
    /// </summary>
    public const float RowWidth = 660;

    readonly Label nameText;
    readonly Label trophiesText;

    public HomeTrophiesPanelItem() : base(Theme.ListRow)
    {
        Size = new(RowWidth, 100);
        // From the row's centre, the name spans -290 to 150 and the pill 178 to 310, inside the
        // edge at 330.
        this.With(
            nameText = new Label(Theme.Heading) { X = -70, Width = 440, Align = TextAlign.Left, Literal = true },
            new Panel(Theme.Pill) { X = 244, Size = new(132, 50) }.With(
                new Picture("icons/trophy") { Anchor = Anchor.Left, X = 8, Size = new(58) },
                trophiesText = new Label(Theme.Number) { X = 14, Width = 80 }));
    }

    public void Init(string name, string trophies) => (nameText.Text, trophiesText.Text) = (name, trophies);
}
