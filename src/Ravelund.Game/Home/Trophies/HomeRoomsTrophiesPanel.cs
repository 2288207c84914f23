namespace Ravelund.Game.Home;

/// <summary>The trophies won in each online room, under their sum. The list is made afresh each time it shows.</summary>
public sealed class HomeRoomsTrophiesPanel : Canvas
{
    const float ScrollAfterSeconds = 0.5f;

    readonly ScrollView scrollRect;
    readonly Label trophiesSumText;
    readonly Column trophiesItems = new() { Spacing = 8 };

    public HomeRoomsTrophiesPanel()
    {
        var trophiesSumPanel = new Panel(Theme.Well) { Size = new(HomeTrophiesPanelItem.RowWidth, 120) }.With(
            new Label(Theme.Title, LocalizationManager.Get("Total")) { X = -150, Width = 300, Align = TextAlign.Left },
            trophiesSumText = new Label(Theme.Display)
            {
                X = 150,
                Width = 300,
                Align = TextAlign.Right,
                Sprites = HomeLook.CoinAndTrophy(),
            });
        scrollRect = Add(new ScrollView(new Column { Spacing = 8, Padding = Insets.Sides(0, 10) }.With(trophiesSumPanel, trophiesItems))
        {
            Anchor = Anchor.Fill,
            Margins = Insets.All(Theme.OutlineWidth),
        });
    }

    public void Init()
    {
        reset();
        var (rooms, sum) = (RoomsInfoManager.GetInstance(), 0);
        foreach (var room in rooms.GetRoomsList().Where(room => room.id > 0))
        {
            var left = rooms.GetUserRoomInfo(room.id, false)?.trophiesLeft ?? room.maxTrophies;
            var won = Math.Max(room.maxTrophies - Math.Max(left, 0), 0);
            trophiesItems.Add(new HomeTrophiesPanelItem()).Init(room.name, $"{won}");
            sum += won;
        }
        trophiesSumText.Text = $"<sprite=1><size=-14>{sum}</size>";

        scrollRect.StopMoving();
        (scrollRect.Offset, scrollRect.Scrolls) = (0, false);
        After(ScrollAfterSeconds, () => scrollRect.Scrolls = true);
    }

    protected override void OnEnabled() => Init();

    protected override void OnDisabled() => reset();

    void reset() => trophiesItems.DestroyChildren();
}
