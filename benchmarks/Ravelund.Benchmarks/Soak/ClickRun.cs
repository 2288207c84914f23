using Ravelund.TestSupport;

namespace Ravelund.Benchmarks;

/// <summary>Five minutes of random clicks, drags and back keys, with the house open. In between, the way home must be free.</summary>
sealed class ClickRun(int seed) : SoakRun("clicks", seed)
{
    const int Bouts = 10;
    const int BoutSeconds = 30;
    const float TutorialStartSeconds = 2;

    /// <summary>Every other run also loses its connection and is minimised.</summary>
    readonly bool isRough = seed % 2 == 0;

    public HashSet<string> ScreensSeen { get; } = [];

    TestPlayer Player => Players[0];
    Vector2 Anywhere => new(Between(0, Screen.Width), Between(0, Player.Do(() => Screen.Height)));

    protected override void Play()
    {
        Players.Add(World.AddPlayer("Anna"));
        World.OpenHouse();
        if (Dice.Next(2) == 0)
            Player.Grant(coins: 20_000, gems: 2_000);
        World.Server.PostGift(Player.Comm.userId, "A gift", coins: 50, gems: 5, lockers: 1);
        World.Server.BookWin(Player.Comm.userId, roomId: 1, xp: 30);
        Restart();

        for (var bout = 0; bout < Bouts; bout++)
        {
            SetOut();
            for (var end = Elapsed.TotalSeconds + BoutSeconds; Elapsed.TotalSeconds < end;)
                Fidget();

            // The tutorial does not hear the back key.
            Player.Run(TutorialStartSeconds);
            if (Player.Get<TutorialManager>().IsRunning())
                Restart();
            ExpectBalancesAgree(Player);
        }
    }

    // Left to chance, nearly all the time would be spent in the store.
    void SetOut()
    {
        var way = Dice.Next(4);
        if (way == 0)
        {
            Player.Click("PLAY");
        }
        else if (way == 1 && Player.Data.softCurrency >= FirstRoom(Player).entryFee)
        {
            EnterRoom(Player);
            Player.Run(Between(5, 20));
        }
    }

    void Fidget()
    {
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
        if (Player.Context.QuitRequested)
            Restart();
    }

    void Restart()
    {
        Note("restart");
        Players[0] = World.Restart(Player);
    }

    void ClickAButton()
    {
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
