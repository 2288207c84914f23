/*
 * Lays out an icon, a name and a right-aligned value in one row, as wide as a PlayerRow and 68
 * high. The name takes the width that the others leave. Init fills both texts after construction,
 * and SetValue later replaces the value alone.
 */
namespace Ravelund.Game.Social;

/// <summary>One line of a player's record.</summary>
public sealed class HomeProfileStatsPanelItem : Panel
{
    readonly Label nameText;
    readonly Label trophiesText;

    public HomeProfileStatsPanelItem(string icon) : base(Theme.Well)
    {
        Size = new(PlayerRow.RowWidth, 68);
        Add(new Row { Anchor = Anchor.Fill, Spacing = 14, Padding = new(Left: 14, Right: 24) }).With(
            new Picture(icon) { Size = new(48) },
            nameText = new Label(Theme.Body with { Size = 28 }) { Flex = 1, Width = 0, Align = TextAlign.Left },
            trophiesText = new Label(Theme.Number with { Colour = Theme.Yellow }) { Width = 190, Align = TextAlign.Right });
    }

    public void Init(string name, string trophies) => (nameText.Text, trophiesText.Text) = (name, trophies);

    public void SetValue(string value) => trophiesText.Text = value;
}
