/*
 * Visits screens that an ordinary game passes by: the room download, the reward, the game select
 * dialog, the achievement notice and the debug screen. Some are reached by clicks, while others
 * are created directly through UIManager.CreateDialog or a call on the HUD, so the test need not
 * earn them first. Each test then checks where the screen leads and that it goes away. Screenshots
 * are taken along the way, once a short run has let the screen settle.
 */
namespace Ravelund.Game.Tests.WholeGame;

/// <summary>The screens that lie off the main road.</summary>
public sealed class SideScreenTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Cancelling_a_rooms_download_leads_home_and_joins_no_queue()
    {
        var ann = world.AddPlayer("Anna");
        ann.WaitForHomeButtons();
        ann.Click("PLAY");
        ann.Click("Online");
        ann.Run(2.5f);
        ann.Click("Village Green");
        ann.RunUntil(() => ann.Find<DownloadAssetPopupDialog>() != null);
        // A short wait keeps the cancelling inside the download instead of after it.
        ann.Run(0.3f);
        ann.Screenshot("popup-download");
        ann.PressKey(Key.Escape);

        // Four seconds give a download that had not really stopped time to open a lobby or join
        // the queue.
        ann.Run(4);
        Assert.Null(ann.Lobby);
        Assert.Empty(world.Server.WaitingPlayers());
        Assert.Equal(HomeDialog.PanelsEnum.Home, ann.Get<HomeDialog>().GetCurrentPanel());
        // Cancelling must not spoil the room: entering it afterwards still has to work.
        ann.EnterRoom();
    }

    [Fact]
    public void The_reward_screen_leads_home_and_the_game_select_screen_into_a_match_on_this_device()
    {
        var ann = world.AddPlayer("Anna");
        var reward = new RewardLocker { locker = new() { lockerType = LockerTypeEnum.LOCKER_TYPE_GOLDEN } };
        // Shows a reward made up on the spot, without the server granting anything.
        ann.Do(() => UIManager.CreateDialog<NewRewardDialog>().Init(reward));
        ann.Run(1);
        ann.Screenshot("home-new-reward");
        ann.Click("OK");
        ann.RunUntil(() => ann.Find<NewRewardDialog>() == null);
        ann.WaitForHomeTab();

        ann.Do(() => UIManager.CreateDialog<GameSelectDialog>().Init(RoomsInfoManager.GetInstance().GetRoom(1)!, null));
        ann.Run(1);
        ann.Screenshot("lobby-game-select");
        ann.Click("Play Offline");
        ann.ConfirmCueBall();
        Assert.True(ann.Match.GameLogic()!.IsOfflineGame());
    }

    [Fact]
    public void The_game_select_screen_seats_its_player_at_his_table_and_makes_way_for_the_store()
    {
        var (ann, bob) = (world.AddPlayer("Anna"), world.AddPlayer("Bobby"));
        ann.WaitForHomeTab();
        var select = ann.Do(UIManager.CreateDialog<GameSelectDialog>);
        select.Init(RoomsInfoManager.GetInstance().GetRoom(1)!, null);
        ann.Click("Play Online");
        // The world is run here, and not the player alone, until the server sees her in the queue.
        world.RunUntil(() => world.Server.WaitingPlayers().Any());
        ann.Run(1.5f);
        ann.Screenshot("lobby-game-select-waiting");

        // Its reel turns through plain tinted faces, not through who waits.
        var faces = select.GetAll<Picture>().Where(picture => picture.IsInside(select.GetAll<WaitingStrip>().Single())).ToList();
        Assert.Equal(6, faces.Count);
        Assert.All(faces, face => Assert.Equal(Sprite.Named("ui/avatar"), face.Sprite));
        // The four faces in the middle follow (i/6, 1 - i/6, 1), so the one at index 2 has a third
        // of red and two thirds of green. The first and the last share the tint (1, 0, 1).
        Colour[] tints = [new(1, 0, 1), new(1 / 6f, 1 - 1 / 6f, 1), new(2 / 6f, 1 - 2 / 6f, 1), new(3 / 6f, 1 - 3 / 6f, 1),
            new(4 / 6f, 1 - 4 / 6f, 1), new(1, 0, 1)];
        Assert.Equal(tints, faces.Select(face => face.Tint));
        bob.EnterRoom();
        world.RunUntil(() => ann.Match.isGameRunning && bob.Match.isGameRunning);
        Assert.False(select.IsAlive);
        // Equal table ids show that the two were seated together and not each with someone else.
        Assert.Equal(ann.Match.GameLogic()!.GetTableInfo().tableId, bob.Match.GameLogic()!.GetTableInfo().tableId);

        var cid = world.AddPlayer("Cid");
        // Taking 460 coins away leaves too few to play, so "Play Offline" leads to an offer of
        // coins instead of a match.
        cid.Grant(coins: -460);
        cid.WaitForHomeTab();
        select = cid.Do(UIManager.CreateDialog<GameSelectDialog>);
        cid.Click("Play Offline");
        cid.Click("Get Coins");
        // Waits until the store panel is live and not merely present.
        cid.RunUntil(() => cid.Find<HomeStorePanel>() is { IsLive: true });
        cid.Run(3);
        cid.Screenshot("lobby-game-select-store");
        Assert.False(select.IsAlive);
    }

    [Fact]
    public void An_achievement_is_announced_for_a_while_and_the_debug_screen_holds_the_shot_clock()
    {
        var (ann, _) = world.SeatTwoPlayers();
        var achievement = ann.Get<AchievementsInfoManager>().GetAchievementsList()[0];
        // Announced by a direct call, so no achievement has to be earned in the match.
        ann.Hud.OnAchievementFinished(achievement);
        ann.ShowConnectionPanel().OnOpenButtonClicked();
        ann.Run(1);
        ann.Screenshot("match-achievement-and-connection-panel");
        Assert.True(ann.Shows(achievement.name));
        ann.RunUntil(() => !ann.Hud.IsAchievementFinishedInGamePopupVisible(), withinSeconds: 10);

        ann.Do(() => DebugDialog.Create("The table, held still."));
        // Two frames let the debug screen take hold before the clock is read.
        ann.RunFrames(2);
        var table = ann.Match.GameLogic()!.GetTableInfo();
        var shown = table.shotTimeLeft;
        ann.Run(3);
        ann.Screenshot("dev-debug");
        // After three seconds the time left must be exactly the same, not just close to it.
        Assert.Equal(shown, table.shotTimeLeft);
        ann.Click("Close");
        // The clock has to run again once the screen is closed, so the hold ends with it.
        ann.RunUntil(() => table.shotTimeLeft < shown, withinSeconds: 2);
    }
}
