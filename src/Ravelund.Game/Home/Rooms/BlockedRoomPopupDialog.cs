namespace Ravelund.Game.Home;

/// <summary>Lists what the player still lacks for a room, and offers the way to their team.</summary>
[Template("Prefabs/UI/Popups/BlockedRoomPopupDialog")]
public sealed class BlockedRoomPopupDialog : PopupDialog
{
    const float FrameHeight = 340;
    const float RowHeight = 112;
    const float RowSpacing = 10;
    const float LeaveDelay = 0.5f;

    readonly Label roomNameText;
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

    public void Init(
        RoomsInfoManager.Room room, UserData.DeckCardsStats stats, RoomsInfoManager.RoomCardsInfo? rci, int cardsWithMinumumLevelCount)
    {
        Init(OnCloseCallback);
        roomNameText.Text = RichText.Escape(room.name);
        requirementRows.With(RoomRequirement.ListFor(room, stats, rci, cardsWithMinumumLevelCount).Where(need => !need.IsMet).Select(Line));
        mainPanel!.Height = FrameHeight + requirementRows.Children.Count * (RowHeight + RowSpacing);
    }

    public void OnCloseCallback(bool ok)
    {
        if (ok)
            Tween.Call(LeaveDelay, () => HomeDialog.GetInstance()?.SetCurrentPanel(HomeDialog.PanelsEnum.Cards));
    }

    static Widget Line(RoomRequirement requirement) => new Panel(Theme.Well) { Size = new(560, RowHeight) }.With(
        new Widget { X = -224 }.With(requirement.Emblem()),
        new Label(Theme.Body with { Size = 25 }, requirement.Description) { X = 0, Size = new(340, 90), Align = TextAlign.Left },
        new Label(Theme.Number with { Colour = Theme.Bad }, $"({requirement.Progress})") { X = 224, Width = 96 });
}
