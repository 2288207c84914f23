/*
 * Builds the popup that lists a room's unmet requirements, leaving the room's name and the rows
 * for Init. Init turns each such requirement into a row through Line and stretches the panel to
 * fit them.
 */
namespace Ravelund.Game.Home;

public sealed partial class BlockedRoomPopupDialog
{
    /// <summary>
    /// The height without rows. Each row adds 112 + 10, so two make 340 + 244 = 584.
    /// </summary>
    const float FrameHeight = 340;
    const float RowHeight = 112;
    const float RowSpacing = 10;

    readonly Label roomNameText;
    /// <summary>
    /// Hangs by its top edge, so that added rows extend downwards into the height that Init gives
    /// the panel.
    /// </summary>
    readonly Column requirementRows;

    public BlockedRoomPopupDialog() => BuildPanel(FrameHeight).With(
        roomNameText = TitleLabel(),
        new Label(Theme.Body with { Colour = Theme.Muted }, LocalizationManager.Get("To play here you need:"))
        {
            Anchor = Anchor.Top,
            Y = -128,
            Width = 540,
        },
        requirementRows = new Column { Anchor = Anchor.Top, Pivot = Pivot.Top, Y = -172, Spacing = RowSpacing },
        new AnimatedButton(Theme.GreenButton, LocalizationManager.Get("My Team"), OnOkButtonClicked)
        {
            Anchor = Anchor.Bottom,
            Y = 84,
            Width = 300,
        },
        CloseButton());

    static Widget Line(RoomRequirement requirement) => new Panel(Theme.Well) { Size = new(560, RowHeight) }.With(
        new Widget { X = -224 }.With(requirement.Emblem()),
        new Label(Theme.Body with { Size = 25 }, requirement.Description) { X = 0, Size = new(340, 90), Align = TextAlign.Left },
        new Label(Theme.Number with { Colour = Theme.Bad }, $"({requirement.Progress})") { X = 224, Width = 96 });
}
