/*
 * Drives one player with weighted random input. A derived run adds the player in its Play and then
 * calls Fidget in a loop; each call makes one gesture, lets game time pass, records the screens in
 * view and checks a rule of the home screen. The choices are drawn from the seeded Dice of the
 * base class, so adding or reordering a draw changes what a given seed plays.
 */
using Ravelund.TestSupport;

namespace Ravelund.Benchmarks;

/// <summary>A run with one player who clicks, drags and presses the back key at random.</summary>
abstract class FidgetRun(string kind, int seed) : SoakRun(kind, seed)
{
    /// <summary>Every other run also loses its connection and is minimised.</summary>
    readonly bool isRough = seed % 2 == 0;

    public HashSet<string> ScreensSeen { get; } = [];

    protected TestPlayer Player => Players[0];

    /// <summary>
    /// Each read draws a new point, so the two uses in one drag give different ends.
    /// </summary>
    Vector2 Anywhere => new(Between(0, Screen.Width), Between(0, Player.Do(() => Screen.Height)));

    protected void Fidget()
    {
        // The first case that fits wins. On an even seed 0 cuts, 1 pauses and 2 to 73 click a
        // button; on an odd seed the two guarded cases are passed over, so 0 to 73 all click.
        switch (Dice.Next(100))
        {
            case < 1 when isRough:
                Cut(Player);
                break;
            case < 2 when isRough:
                Pause(Player);
                break;
            case < 74:
                ClickAButton();
                break;
            case < 82:
                Click(Anywhere, "anywhere");
                break;
            case < 91:
                Note("drag");
                Player.Drag(Anywhere, Anywhere, frames: Dice.Next(2, 20));
                break;
            case < 93:
                Player.TurnWheel(Between(-3, 3));
                break;
            case < 94:
                Player.Type("Bo<b>1");
                break;
            case < 98:
                Note("back");
                Player.PressKey(Key.Escape);
                break;
            default:
                Note("back, held");
                Player.HoldKey(Key.Escape, seconds: 1);
                break;
        }

        // Mostly too quick for the screens' motions, which is where they go wrong.
        Player.Run(Dice.Next(4) == 0 ? Between(0.5f, 2) : Between(0, 0.3f));
        ScreensSeen.UnionWith(ScreensOf(Player));
        var panels = Player.Context.Root.GetAll<HomeDialogPanel>()
            .Count(panel => panel is { IsLive: true } and not OpenLockerDialog && panel.IsActive());
        Expect(panels <= 1, "Two panels of the home screen show at once.");

        // The developer menu is there to break the rules.
        Player.Find<DevDialog>()?.Destroy();
    }

    void ClickAButton()
    {
        // The first button in shuffled order that can be clicked is taken. When none can be, the
        // fidget only lets time pass.
        var buttons = Player.Context.Root.GetAll<Button>().Where(button => button.IsLive).ToArray();
        Dice.Shuffle(buttons);
        if (Array.Find(buttons, Player.CanClick) is { } button)
            Click(button.CanvasBounds.Centre, $"{button.Name} {button.GetAll<Label>().FirstOrDefault()?.PlainText}");
    }

    void Click(Vector2 point, string what)
    {
        Note($"click {what} at {point:0} on {string.Join(", ", ScreensOf(Player))}");
        Player.Click(point);
    }
}
