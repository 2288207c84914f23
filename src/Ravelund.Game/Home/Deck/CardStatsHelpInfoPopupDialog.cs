/*
 * Builds the whole popup in its constructor, one Entry row per stat, with the texts looked up at
 * that moment and not again.
 */
namespace Ravelund.Game.Home;

/// <summary>Says what a card's stats mean.</summary>
[Template("Prefabs/UI/Popups/CardStatsHelpInfoPopupDialog")]
public sealed class CardStatsHelpInfoPopupDialog : PopupDialog
{
    /// <summary>
    /// The height is tied to the number of rows: six of 122 with five gaps of 10 take 782, which
    /// from 118 down ends at 900 and leaves 40 of the 940. Another row needs a taller panel.
    /// </summary>
    public CardStatsHelpInfoPopupDialog() => BuildPanel(height: 940, width: 640).With(
        TitleLabel(LocalizationManager.Get("Player stats")),
        new Column { Anchor = Anchor.Top, Pivot = Pivot.Top, Y = -118, Spacing = 10 }.With(
            Entry("icons/strength", "Strength", "How hard he can kick the ball."),
            Entry("icons/precision", "Skill Pts", "How truly the ball follows your aim."),
            Entry("icons/energy", "Energy", "Every kick uses some. When it runs out, he needs a substitute."),
            Entry("icons/recovery", "Recovery", "How long he takes to heal."),
            Entry("icons/injury", "Immunity", "How much of his form he keeps when he is injured."),
            Entry("expertise/top_spin", "Expertise", "His bonus on the kick that he is best at.")),
        CloseButton());

    /// <summary>
    /// Both texts are themselves the localization keys, so rewording one here also changes which
    /// translation is looked up. The meaning wraps within a height of 62, so a long one can outgrow
    /// its row.
    /// </summary>
    static Panel Entry(string icon, string name, string meaning) => new Panel(Theme.Well) { Size = new(580, 122) }.With(
        new Picture(icon) { Anchor = Anchor.Left, X = 60, Width = 76 },
        new Label(Theme.Caption with { Colour = Theme.Yellow }, LocalizationManager.Get(name))
        {
            Position = new(50, 32),
            Width = 440,
            Align = TextAlign.Left,
        },
        new Label(Theme.Body with { Size = 24 }, LocalizationManager.Get(meaning))
        {
            Position = new(50, -18),
            Size = new(440, 62),
            Align = TextAlign.Left,
            Wrap = true,
        });
}
