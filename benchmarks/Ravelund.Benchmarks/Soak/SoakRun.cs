/*
 * Gives a run its own world, dice and list of steps, and catches the fault that ends it. Run
 * builds the world, calls the derived Play and turns an exception into a report of the last steps
 * and each player's state. Expect throws to end the run, and Note records the steps for that
 * report. The other helpers are moves that derived runs share: going home, entering a room, losing
 * the connection, pausing, and comparing balances with the server's.
 */
using Ravelund.Autoplay;
using Ravelund.TestSupport;
using static Ravelund.Game.Home.HomeDialog.PanelsEnum;

namespace Ravelund.Benchmarks;

/// <summary>One seeded stretch of rough play. It ends at its first fault, and tells what led up to it.</summary>
abstract class SoakRun(string kind, int seed)
{
    const int StepsTold = 14;
    const int LogLinesTold = 8;
    const int MostBackPresses = 60;
    const float BackPressSeconds = 1.5f;
    const float RewardFlightSeconds = 6;

    readonly List<string> steps = [];
    DateTimeOffset began;

    public string Name => $"{kind}:{seed}";
    public bool HasFailed { get; private set; }
    public int Cuts { get; private set; }
    public int Pauses { get; private set; }
    public TimeSpan Played { get; private set; }

    /// <summary>The turns whose two players reported different endings to the server.</summary>
    public long DisagreedTurns { get; private set; }

    /// <summary>
    /// Random choices have to come from here for a seed to repeat them.
    /// </summary>
    protected Random Dice { get; } = new(seed);
    protected TestWorld World { get; private set; } = null!;
    protected List<TestPlayer> Players { get; } = [];
    /// <summary>
    /// Game time by the world's clock, not real time. It needs World and began, which Run sets
    /// before it calls Play.
    /// </summary>
    protected TimeSpan Elapsed => World.Clock.GetUtcNow() - began;

    public void Run()
    {
        // The world is disposed when Run returns, so what is wanted later is copied into Played
        // and DisagreedTurns first.
        using var world = World = new();
        began = world.Clock.GetUtcNow();
        try
        {
            Play();
            // This stands inside the try, so a failure in the server's log fails the run even when
            // Play itself got through.
            Expect(!world.ServerLog.Any(line => line.Contains(" failed: ")), string.Join('\n', world.ServerLog));
            Console.Error.WriteLine($"{Name} is sound after {Elapsed.TotalMinutes:0} min");
        }
        catch (Exception fault)
        {
            HasFailed = true;
            var story = steps.TakeLast(StepsTold).Concat(Players.SelectMany(Describe));
            Console.Error.WriteLine($"{Name} FAILED: {fault}\n{string.Join('\n', story)}\n");
        }
        // Set after the catch, so a failed run still reports the time it lasted.
        Played = Elapsed;
        DisagreedTurns = world.Server.DisagreedTurns;
        foreach (var line in world.ServerLog.Where(line => line.Contains("report differs")))
            Console.Error.WriteLine($"{Name}: {line}");
    }

    /// <summary>
    /// Only types derived from Canvas count as screens. A plain Canvas and the tutorial's layer are
    /// left out.
    /// </summary>
    protected static IEnumerable<string> ScreensOf(TestPlayer player) => player.Context.Root.GetAll<Widget>()
        .Where(screen => screen is Canvas and not TutorialManager && screen.IsLive && screen.GetType() != typeof(Canvas))
        .Select(screen => screen.GetType().Name);

    protected static void Expect(bool isSo, string otherwise)
    {
        if (!isSo)
            throw new InvalidOperationException(otherwise);
    }

    protected abstract void Play();

    protected void Note(string step) => steps.Add($"  {Elapsed.TotalSeconds,7:0.00} s  {step}");

    protected float Between(float least, float most) => least + Dice.NextSingle() * (most - least);

    /// <summary>Presses the back key, and answers what that cannot, until the home tab is ready for another game.</summary>
    protected void GoHome(TestPlayer player)
    {
        Note($"{player.Name} heads home from {string.Join(", ", ScreensOf(player))}");
        // Each round waits before it looks, so a player who is already home presses nothing. After
        // 60 answers without success, some 90 s of game time, the run fails.
        for (var presses = 0; ; presses++)
        {
            player.Run(BackPressSeconds);
            if (IsHome(player))
                return;
            Expect(presses < MostBackPresses, $"The back key does not lead {player.Name} home.");
            // A button that must be answered goes first; the back key is for when WayOut finds
            // none.
            if (WayOut(player) is { } button)
                player.Click(button.CanvasBounds.Centre);
            else
                player.PressKey(Key.Escape);
        }
    }

    /// <summary>From the home tab into the first room's lobby, whichever room the carousel opens on.</summary>
    protected void EnterRoom(TestPlayer player)
    {
        Note($"{player.Name} enters the room");
        player.WaitForHomeButtons();
        player.Get<HomeDialog>().SetCurrentPanel(Rooms);
        var panel = player.Get<HomeDialog>().GetRoomsPanel();
        // The rooms panel has to be active before its click handler is called. The handler is
        // called directly, so the carousel need not show the room.
        player.RunUntil(panel.IsActive);
        var room = FirstRoom(player);
        panel.OnRoomClicked(panel.GetRoomIdx(room), room, RoomsInfoManager.GetInstance().GetUserRoomInfo(room.id));
        player.RunUntil(() => GameLobbyDialog.GetInstance() != null);
    }

    protected static RoomsInfoManager.Room FirstRoom(TestPlayer player) => player.Do(() => RoomsInfoManager.GetInstance().GetRoom(1)!);

    protected void Cut(TestPlayer player)
    {
        Note($"{player.Name} is cut off in {Whereabouts(player)}");
        World.CutConnection(player);
        Cuts++;
    }

    /// <summary>Mostly for a moment, sometimes for longer than an opponent waits, and now and then until the game starts over.</summary>
    protected void Pause(TestPlayer player)
    {
        // Of the 20 outcomes, 0 gives 90 to 100 s, 1 and 2 give 10 to 60 s, and the other 17 give
        // 0.1 to 8 s.
        var seconds = Dice.Next(20) switch { 0 => Between(90, 100), < 3 => Between(10, 60), _ => Between(0.1f, 8) };
        Note($"{player.Name} is away for {seconds:0.0} s in {Whereabouts(player)}");
        player.Context.SetPaused(true);
        // The whole world runs on meanwhile, so an opponent goes on playing or waiting. The caller
        // gets control back only after the pause.
        World.Run(seconds);
        player.Context.SetPaused(false);
        Pauses++;
    }

    /// <summary>At home, with every reward collected, the game holds what the server has booked.</summary>
    protected void ExpectBalancesAgree(TestPlayer player)
    {
        GoHome(player);
        player.Run(RewardFlightSeconds);
        // Something may have opened while the rewards were landing, so the player is led home
        // again before the balances are read.
        GoHome(player);
        var (data, account) = (player.Data, player.Account);
        // The two tuples are compared place by place, so their fields must keep the same order.
        var held = (data.softCurrency, data.hardCurrency, data.trophies, data.level, data.xp);
        var booked = (account.Coins, account.Gems, account.Trophies, account.Level, account.Xp);
        Expect(held == booked, $"{player.Name} has {held} coins, gems, trophies, level and XP, but the server has booked {booked}.");
    }

    static string Whereabouts(TestPlayer player) => $"{player.Match.gameState} on {string.Join(", ", ScreensOf(player))}";

    /// <summary>
    /// A label PLAY that is covered by something does not count, because Reading wants one that can
    /// be clicked.
    /// </summary>
    static bool IsHome(TestPlayer player) => !player.Match.isGameRunning && !PopupDialog.IsAnyOpen
        && player.Find<HomeMainPanel>() != null && Reading(player, "PLAY") != null;

    // A match is left by saying yes, an offer and a locker by their own buttons, and a tab, where back means quit, by the nav bar.
    static Widget? WayOut(TestPlayer player) =>
        player.Match.IsQuitGamePopupDialogVisible() ? Reading(player, "Yes")
        : player.Find<StoreSecondaryPackageDialog>() is { } upsell ? upsell.GetAll<Button>().LastOrDefault(player.CanClick)
        : PopupDialog.IsAnyOpen ? null
        : player.Find<OpenLockerDialog>() is { } locker ? locker.GetAll<Button>().LastOrDefault(player.CanClick) ?? (Widget)locker
        : player.Get<HomeDialog>().GetCurrentPanel() is Store or Cards or Friends or Replay ? Reading(player, "Home")
        : null;

    /// <summary>
    /// The last match in the tree's order is taken, and null means that no such label can be
    /// clicked now.
    /// </summary>
    static Label? Reading(TestPlayer player, string text) =>
        player.Context.Root.GetAll<Label>().LastOrDefault(label => label.PlainText == text && player.CanClick(label));

    /// <summary>
    /// A player whose game has been disposed is left out, so the report does not read from a closed
    /// game.
    /// </summary>
    static IEnumerable<string> Describe(TestPlayer player) => player.Context.IsDisposed ? [] :
    [
        $"  {player.Name}: {Whereabouts(player)}",
        $"    reads {string.Join(" | ", player.Texts).ReplaceLineEndings(" ")}",
        .. player.Log.Lines.TakeLast(LogLinesTold).Select(line => $"    {line}"),
    ];
}
