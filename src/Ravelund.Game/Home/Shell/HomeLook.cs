namespace Ravelund.Game.Home;

/// <summary>The measures and parts that the home screens share.</summary>
static class HomeLook
{
    /// <summary>How long each part of a screen takes to come and to go.</summary>
    public const float Entrance = 0.3f;

    public const float Gutter = 18;

    /// <summary>From the top of the screen to just under its title.</summary>
    public const float UnderTitle = 206;

    const float TitleY = -154;

    /// <summary>The room that the top bar and the tabs leave to a list.</summary>
    public static readonly Insets BetweenBars = new(Top: 96, Bottom: NavBar.BarHeight);

    /// <summary>For the sprite tags in texts about rooms.</summary>
    public static Sprite?[] CoinAndTrophy() => [Sprite.Named("icons/coin"), Sprite.Named("icons/trophy")];

    public static Label Title(string text) =>
        new(Theme.Title, LocalizationManager.Get(text)) { Anchor = Anchor.Top, Y = TitleY, Width = 480 };

    /// <summary>The edge under which a list scrolls out of sight, behind the top bar.</summary>
    public static Panel Lintel() =>
        new(Theme.Bar)
        {
            Anchor = Anchor.AcrossTop,
            Pivot = Pivot.Top,
            Y = Theme.OutlineWidth,
            Size = new(2 * Theme.OutlineWidth, BetweenBars.Top + 6),
        };

    public static AnimatedButton Cross(Action onClick)
    {
        var button = AnimatedButton.WithIcon(Theme.RedButton, "icons/close", onClick);
        (button.Name, button.Anchor, button.Position) = ("CloseButton", Anchor.TopRight, new(-Gutter - 40, TitleY));
        button.clickSoundType = SoundsManager.SoundType.BackHome;
        return button;
    }

    /// <summary>The back of a card, which stands for any card of its rarity.</summary>
    public static Panel CardBack(CardRarityType rarity, float width) =>
        new Panel(CardBackStyle(rarity)) { Size = new(width, width * 1.3f) }.With(new Picture("icons/ball") { Size = new(width * 0.6f) });

    public static BoxStyle CardBackStyle(CardRarityType rarity) => Theme.Of(rarity) with { Radius = 9 };

    /// <summary>How many of a prize there are, with the number set larger.</summary>
    public static string Times(int amount) => $"x <size=+14>{amount}</size>";
}
