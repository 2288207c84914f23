/*
 * Records real and hand-made turns with GameReplayManager, then checks the files it writes under
 * Replays and how they play back. The long tests play a match through the inherited turn helpers,
 * end it, go home and watch the recording for its score, ball positions, names and cards. The
 * short ones call SaveTurn, which drives the manager's turn calls without a shot, and then damage
 * the file, the index or the folder. Init reads the lists from disk again, so tests call it after
 * changing an index underneath the manager. The running match is left or stopped before a playback
 * starts.
 */
using static Ravelund.Game.Match.GameReplayManager;

namespace Ravelund.Game.Tests.Match;

public sealed class ReplayTests : OnlineTable
{
    GameReplayManager Replays => ann.Get<GameReplayManager>();

    [Fact]
    public void A_match_and_its_turns_play_back_as_they_went_and_change_nothing()
    {
        // PlayToEnd adds the first entry only after the shot and the time-out below have used up
        // two turns. So lies[0] belongs to the third turn, and it is compared with turns[2]
        // further down.
        List<List<(int X, int Y, int Z)>> lies = [];
        PlayTurn();
        Dawdle();
        world.PlayToEnd([ann, bob], () => lies.Add(ann.BallPositions));
        // Read while the match is still on her table; the restarted game has to reach the same
        // status, winner and shot number from the file alone.
        var (ending, shots) = ((ann.TableInfo.Status, ann.Referee.GetWinnerId()), ann.TableInfo.LastShotId);
        var sessions = new[] { ann.Comm.sessionId, bob.Comm.sessionId };
        bob.Dispose();
        ann.Run(10);

        // Home again, she claims any level that the match has brought her, which no replay may bring a second time.
        ann.Click(ann.Get<GameLobbyDialog>().closeButton);
        ann.WaitForHomeTab();
        var levels = ann.Do(LevelsInfoManager.GetInstance);
        ann.RunUntil(() => !ann.Data.IsLevelUpInProgress() && ann.Data.xp < levels.GetLevelMaxXp(ann.Data.level));
        // A restart gives a new player object, so the recordings listed below have to come from
        // what the first run left on disk.
        var again = world.Restart(ann);
        var replays = again.Get<GameReplayManager>();

        // One turn more than shots, for the time-out; all but the last are kept, the break among them.
        var (match, turns) = (Assert.Single(replays.GetReplaysList()), replays.GetFavoritesList());
        // With 9 shots, for example, the time-out makes 10 turns, and the list must hold 9.
        Assert.Equal(("Bobby", shots, shots), (match.opponentName, match.shotId, turns.Count));
        // Only messages with service id 58 are read as an AimRequest; for the others a missing
        // result counts as 0. A recording must not carry the session id of either live player.
        foreach (var recorded in ReplayFile.Decode(File.ReadAllBytes(match.fileName))!)
            Assert.DoesNotContain(CommManager.Decode<AimRequest>(recorded.serviceId == 58 ? recorded.msg : null)?.sessionId ?? 0, sessions);

        // Baselines taken before the first playback. The books are compared after all three
        // playbacks, the frames after the whole match has been shown.
        var (books, heard) = (BooksOf(again), world.Server.TrafficOf(PortOf(again)).FramesHandled);
        var (ended, started) = (0, world.Clock.GetUtcNow());
        Assert.True(replays.Play(match, () => ended++));
        // Stops one shot short of the end, with the balls at rest, because lies[^1] is the final
        // table and lies[^2] the one before the last shot.
        again.RunUntil(() => again.TableInfo.LastShotId == shots - 1 && !again.Referee.IsShotInProgress(), withinSeconds: 300);
        AssertLieAlike(lies[^2], again.BallPositions);
        again.RunUntil(() => !again.Match.isGameRunning);
        Assert.Equal(ending, (again.TableInfo.Status, again.Referee.GetWinnerId()));
        again.Run(8);
        // One frame is allowed for each sixth of the keep-alive interval. With an interval of 60
        // that would be 60 / 2 / 3 = 10 seconds, so 120 seconds would allow 12 frames; more would
        // mean that the playback itself talks to the server.
        var keepAlives = (world.Clock.GetUtcNow() - started).TotalSeconds / (CommManager.GAME_SESSION_KEEP_ALIVE_INTERVAL_SECONDS / 2 / 3);
        Assert.InRange(world.Server.TrafficOf(PortOf(again)).FramesHandled - heard, 0, keepAlives);
        var end = again.Get<GameLobbyDialog>();
        // The dialog at the end of a replay offers no way to go on playing or to collect winnings,
        // so the test leaves it with Escape, and the callback is awaited after that.
        Assert.Equal((false, false, false), (end.closeButton.Active, end.playButton.Active, end.winningsLocker.Active));
        again.PressKey(Key.Escape);
        again.RunUntil(() => ended == 1);

        // A single turn ends its playback without a key press. The counter runs on through all
        // three playbacks, hence 2 here and 3 for the next.
        Assert.True(replays.Play(turns[2], () => ended++));
        again.RunUntil(() => ended == 2);
        AssertLieAlike(lies[0], again.BallPositions);
        Assert.True(replays.Play(turns[0], () => ended++));
        again.RunUntil(() => ended == 3);
        // turns[0] is the break, so at least one ball must have left its original position. A
        // playback that only laid the balls out would give two equal sequences.
        Assert.NotEqual(again.Match.balls.Select(ball => ball.GetOriginalPos()), again.Match.balls.Select(ball => ball.Position));
        Assert.Equal((false, false, 1), (replays.IsPlaying(), again.Match.isGameRunning, Time.Scale));
        // Coins, experience, trophies, win counts and card damage are as before the three
        // playbacks, so watching a match neither pays nor costs anything.
        Assert.Equal(books, BooksOf(again));
        Assert.Single(replays.GetReplaysList());
    }

    // Bobby swaps his footballer in his turn, and Anna has one after it. The file does not say whose it is, and every server hands out
    // the same user ids: Carla's profile sat at neither seat.
    [Fact]
    public void A_match_plays_back_with_each_seat_under_its_own_name_and_cards_on_any_profile()
    {
        PlayTurn();
        // The first shot may leave Anna at the table. Her time-out then hands the turn to Bob, who
        // has to be the mover for the swap.
        if (Mover == ann)
            Dawdle();
        bob.GetReadyToKick();
        bob.Do(() =>
        {
            var playing = bob.Hud.playersPanel.player1.card!.userCard.id;
            // Takes a card with another id than the one on show, so that the swap really changes
            // the footballer.
            var other = bob.Data.userDeckCards.First(card => card != null && card.id != playing)!;
            bob.Match.OnPlayerDeployed(new(other, CardsInfoManager.GetInstance().GetCard(other.id)));
        });
        bob.Run(2);
        // Bob lets his clock run out after the swap, which puts Anna to play in the next turn with
        // the swap already in the recording.
        Dawdle();
        PlayTurn();
        Mover.GiveUp();
        world.Run(10);
        var file = File.ReadAllBytes(Assert.Single(Replays.GetReplaysList()).fileName);
        var recorded = ReplayFile.Decode(file)!;
        // The first message of a recording holds the table, and with it the user ids and names of
        // both seats.
        var seats = CommManager.Decode<TableInfo>(recorded[0].msg)!;
        // Maps each seat's name to the card ids that its aims carried, leaving out aims without a
        // card. A user id other than player one's is counted as player two's.
        var cardsOf = recorded.Where(e => e.serviceId == 58).Select(e => CommManager.Decode<AimRequest>(e.msg)!).Where(aim => aim.cardId > 0)
            .ToLookup(aim => aim.userId == seats.player1!.userId ? seats.player1.userName : seats.player2!.userName, aim => aim.cardId);
        ann.Click(ann.Get<GameLobbyDialog>().closeButton);
        ann.WaitForHomeTab();
        bob.Dispose();

        // Anna's profile took part in the recorded match and Carla's did not; both must see the
        // same names and cards.
        foreach (var viewer in new[] { ann, world.AddPlayer("Carla") })
        {
            var (moversCards, shown) = (new HashSet<string>(), new HashSet<(string, int)>());
            Assert.True(viewer.Do(() => viewer.Get<GameReplayManager>().Play(file, null)));
            // The condition doubles as a probe: each time it is evaluated it notes the names and
            // cards on screen, and it ends the wait once the game stops. The sets keep repeated
            // sightings down to one entry.
            viewer.RunUntil(() =>
            {
                var (bar, hud) = (viewer.Hud.playersPanel, viewer.Hud);
                foreach (var side in new[] { bar.player1, bar.player2 }.Where(side => side.card != null))
                    shown.Add((side.nameText.Text, side.card!.userCard.id));
                // The card counts only while both the panel and the card are visible in the
                // hierarchy, since a hidden one may still hold an earlier text. Single also
                // demands that the panel has exactly one card view.
                if (viewer.Match.GameLogic()?.GetCurrentPlayer() is { } mover && hud.spectatorPanel.ActiveInHierarchy
                    && hud.spectatorPanel.Branch().OfType<InGameCardView>().Single() is { ActiveInHierarchy: true } card)
                    moversCards.Add($"{mover.userName}: {card.nameText.Text}");
                return !viewer.Match.isGameRunning;
            }, withinSeconds: 300);

            var bar = viewer.Hud.playersPanel;
            Assert.Equal(("Anna", "Bobby"), (bar.player1.nameText.Text, bar.player2.nameText.Text));
            // A lookup gives an empty sequence for an unknown name, so a wrong name fails here
            // just as a wrong card does.
            Assert.All(shown, seen => Assert.Contains(seen.Item2, cardsOf[seen.Item1]));
            // Assert.All passes on an empty set, so this makes sure that both seats were seen with
            // a card.
            Assert.Equal(["Anna", "Bobby"], shown.Select(seen => seen.Item1).Distinct().Order());
            Assert.All(moversCards, seen => Assert.Contains(seen, cardsOf.SelectMany(seat => seat.Select(id => $"{seat.Key}: {NameOf(viewer, id)}"))));
            // The part before the colon is the mover's name; two different ones show that the
            // panel was seen in turns of both players.
            Assert.Equal(2, moversCards.Select(seen => seen.Split(':')[0]).Distinct().Count());
            viewer.Do(() => viewer.Get<GameReplayManager>().Stop());
        }
    }

    [Fact]
    public void A_full_shelf_keeps_every_save_of_one_second_and_deletes_nothing_outside_its_folder()
    {
        var precious = ann.Context.Files.PathOf("precious.dat");
        File.WriteAllText(precious, "keep me");
        // This index line names a file outside the folder. Its table id is above 2,147,483,647, so
        // it does not fit in 32 bits, and it lacks a table type, which has to read as NoTableType.
        ann.Context.Files.Write("Replays/Fav/Fav.xml", $"<Replays><GameInfo tableId=\"5000000000\" fileName=\"{precious}\"/></Replays>");
        Replays.Init();
        Assert.True(Replays.GetFavoritesList() is [{ tableId: 5_000_000_000, tableType: ReplayInfo.NoTableType }]);

        // A hundred saves go past what the shelf holds, which pushes the planted line out. No game
        // time is run between them, so saves must not overwrite each other for sharing a second.
        // The name holds XML markup and the control character U+0001, which XML 1.0 cannot carry
        // and which is gone when the name is read back.
        for (var turn = 0; turn < 100; turn++)
            SaveTurn("<\"Bob\" & \u0001co>");
        Replays.Init();

        // The planted entry has left the list, but the file that it pointed to must still be
        // there.
        Assert.True(File.Exists(precious));
        Assert.Equal(99, ann.Context.Files.List("Replays/Fav").Count(name => name.EndsWith(".dat")));
        Assert.All(Replays.GetFavoritesList(), entry =>
            Assert.Equal(("<\"Bob\" & co>", true), (entry.opponentName, File.Exists(entry.fileName))));
    }

    [Fact]
    public void A_match_whose_room_is_gone_is_not_saved_and_its_events_wait_for_the_next_match()
    {
        Replays.OnEndGame(new() { tableId = ann.TableInfo.tableId, roomId = 999 }, "Bobby");
        // The failed save has kept its events, and starting the next match with them is what
        // writes the second log line.
        Replays.OnStartGame(ann.TableInfo);
        Assert.Empty(Replays.GetReplaysList());
        Assert.True(ann.Log.Has("OnEndGame: Failed to get room info with id 999") && ann.Log.Has("events not empty in OnStartGame"));
    }

    [Fact]
    public void A_match_saved_on_its_own_is_written_once_and_the_next_match_starts_clean()
    {
        var saved = Replays.SaveGameData();
        Assert.True(ReplayFile.Decode(File.ReadAllBytes(saved)) is [{ serviceId: 51 }, ..]);
        // Saving has emptied the event list, so this start has nothing to complain of, unlike the
        // one after a failed save.
        Replays.OnStartGame(ann.TableInfo);
        Assert.False(ann.Log.Has("events not empty in OnStartGame"));
    }

    [Fact]
    public void A_turn_that_cannot_be_written_is_not_listed_and_the_log_says_why()
    {
        // With a plain file where the folder should be, nothing can be created below that path,
        // and the save has to fail.
        Directory.Delete(ann.Context.Files.PathOf("Replays"), recursive: true);
        ann.Context.Files.Write("Replays", "a file in the folder's place");
        SaveTurn("Bobby");
        Assert.Empty(Replays.GetFavoritesList());

        // The line tells what stood in the way.
        var failure = Assert.Single(ann.Log.Lines, line => line.Contains("Exception in GameReplayManager.SaveFavoriteTurnData: "));
        // The line must pass on the message of the underlying error, not just a general sentence
        // that writing failed.
        Assert.DoesNotContain("could not be written", failure);
    }

    [Fact]
    public void A_damaged_or_foreign_file_is_refused_at_normal_speed()
    {
        SaveTurn("Bobby");
        ann.Match.StopAndHideGameImmediately();
        var entry = Replays.GetFavoritesList()[0];
        var whole = File.ReadAllBytes(entry.fileName);
        var elsewhere = ann.Context.Files.PathOf(Path.GetFileName(entry.fileName));
        File.Copy(entry.fileName, elsewhere);
        // The copy has sound contents, so it is refused for its place alone.
        Assert.False(Replays.Play(entry with { fileName = elsewhere }, null));

        byte[] huge = [0xFF, 0xFF, 0xFF, 0x7F];
        // Only the byte at index 4 changes and the length stays the same, so the refusal cannot
        // come from a size that does not add up.
        byte[] startsWithAShot = [.. whole[..4], 54, .. whole[5..]];
        // In order: too short for its first four bytes, four zeros, one byte cut off the end, a
        // huge value at the front, a huge value after the first twelve bytes, and the altered
        // first event.
        byte[][] files = [[1], new byte[4], whole[..^1], [.. huge, .. whole[4..]], [.. whole[..12], .. huge], startsWithAShot];
        foreach (var damaged in files)
        {
            File.WriteAllBytes(entry.fileName, damaged);
            Assert.False(Replays.Play(entry, null));
        }
        // A playback runs at three times normal speed, so a refusal must leave the scale at 1 as
        // well as start no game.
        Assert.Equal((false, 1), (ann.Match.isGameRunning, Time.Scale));
    }

    [Fact]
    public void A_playback_lays_the_table_of_its_line_or_else_of_its_room_in_the_room_s_cloth()
    {
        SaveTurn("Bobby");
        ann.Match.StopAndHideGameImmediately();
        var entry = Replays.GetFavoritesList()[0] with { roomId = 8 };
        ann.Match.room!.tableTexture = Pitch.Mown(Colour.Hex(0xC2B280), Colour.Hex(0xA89968));
        // An entry without a table type gets type 2, which comes from room 8; an entry that lists
        // type 1 keeps it against the room's.
        foreach (var (listed, laid) in new[] { (ReplayInfo.NoTableType, 2), (1, 1) })
        {
            Assert.True(Replays.Play(entry with { tableType = listed }, null));
            Assert.Equal((laid, 3f), (ann.Match.GetTableTypeId(), Time.Scale));
            Assert.Same(ann.Match.room!.tableTexture, ann.Match.table!.material.Texture);
            Replays.Stop();
        }
    }

    /// <summary>
    /// The second value is the text put in place of the index. Null leaves the index missing, and
    /// "folder" puts a directory where the file was.
    /// </summary>
    [Theory]
    [InlineData("Replays/Replays.xml", "")]
    [InlineData("Replays/Replays.xml", "<Replays><GameInfo")]
    [InlineData("Replays/Replays.xml", null)]
    [InlineData("Replays/Replays.xml", "folder")]
    [InlineData("Replays/Fav/Fav.xml", "")]
    [InlineData("Replays/Fav/Fav.xml", "<Replays><GameInfo")]
    [InlineData("Replays/Fav/Fav.xml", "folder")]
    public void The_recordings_of_a_lost_or_damaged_index_are_listed_again(string index, string? damage)
    {
        // One turn and one match give each list a single entry, so the undamaged list is checked
        // along with the rebuilt one.
        SaveTurn("Bobby");
        Replays.OnEndGame(ann.TableInfo, "Bobby");
        var listed = Replays.GetReplaysList().Concat(Replays.GetFavoritesList()).ToList();
        var path = ann.Context.Files.PathOf(index);
        // The file has to go first in the folder case too, because a directory cannot be created
        // where a file of that name exists.
        File.Delete(path);
        if (damage == "folder")
            Directory.CreateDirectory(path);
        else if (damage != null)
            File.WriteAllText(path, damage);
        Replays.Init();

        var relisted = Replays.GetReplaysList().Concat(Replays.GetFavoritesList()).ToList();
        Assert.Equal(listed.Select(Line), relisted.Select(Line));
        Assert.True(ann.Log.Has($"Listed the 1 recordings in {Path.GetDirectoryName(index)} anew"));
        // A deleted index leaves nothing to set aside, so only the damaged ones are renamed.
        if (damage != null)
            Assert.True(ann.Log.Has($"Set {index} aside as {Path.GetFileName(index)}.corrupt"));

        // A second read must give the same lines, which shows that the rebuilt index was itself
        // written in a readable form.
        Replays.Init();
        Assert.Equal(listed.Select(Line), Replays.GetReplaysList().Concat(Replays.GetFavoritesList()).Select(Line));

        // Date and room name are blanked because a rebuilt line may differ in them; of the date it
        // is only compared whether there is one.
        static object Line(ReplayInfo entry) => (entry with { date = "", roomName = "" }, entry.date.Length > 0);
    }

    [Fact]
    public void A_file_that_is_no_recording_is_refused_in_the_log_and_on_the_screen()
    {
        SaveTurn("Bobby");
        ann.Match.StopAndHideGameImmediately();
        var turn = File.ReadAllBytes(Replays.GetFavoritesList()[0].fileName);
        // A fixed pattern that looks random but is the same in each run: 7, 138, then 2 * 131 + 7
        // = 269, which wraps to 13.
        byte[] random = [.. Enumerable.Range(0, 999).Select(i => (byte)(i * 131 + 7))];
        byte[][] files = [[], [0xFF, 0xFF, 0xFF, 0xFF, .. turn[4..]], new byte[4], turn[..^1], random];
        foreach (var file in files)
        {
            // Counted anew for each file, so a warning from an earlier round cannot satisfy the
            // check.
            var warnings = ann.Log.At(LogLevel.Warning).Count();
            ann.Do(() => Scene.Root.Add(new ReplayOpener(file)));
            ann.RunUntil(() => ann.Shows("That file is no replay that this game can play."));
            Assert.True(ann.Log.At(LogLevel.Warning).Count() > warnings);
            Assert.Equal((false, 1), (ann.Match.isGameRunning, Time.Scale));
            ann.Click("OK");
            // Without this wait the next round could find the old message still on screen and pass
            // too early.
            ann.RunUntil(() => !ann.Shows("That file is no replay that this game can play."));
        }
    }

    // Until then the playback would wait for the login, and then run unseen under the home screen that the tutorial shows over it.
    [Fact]
    public void A_profile_that_has_not_finished_the_tutorial_is_told_at_once_that_it_cannot_play_a_recording()
    {
        var newcomer = world.Launch("Newcomer");
        newcomer.RunUntil(() => newcomer.Do(() => Instances.Find<TutorialManager>()?.IsRunning() == true));
        Assert.NotNull(ReplayOpener.WhyNotOn(newcomer.Context.Settings));
        Assert.Null(ReplayOpener.WhyNotOn(ReadProfile()));

        // Each key is set to 0 on its own, so either one alone must be enough to refuse.
        foreach (var (key, value) in new[] { (TutorialManager.EndedKey, 0), ("tutorialPlayOnlineGameEnded", 0) })
        {
            var profile = ReadProfile();
            profile.SetInt(key, value);
            Assert.Equal("--replay: this profile has not finished the tutorial. Finish it first, or use another --profile.",
                ReplayOpener.WhyNotOn(profile));
        }

        StoredSettings ReadProfile() => new(new DataFolder(ann.Context.Files.Root, new MemoryLog()));
    }

    static string NameOf(TestPlayer player, int cardId) => player.Do(() => CardsInfoManager.GetInstance().GetCard(cardId)!.name);

    /// <summary>
    /// The server's traffic is looked up by the client's local port. The player must be connected,
    /// since there is no port without a link.
    /// </summary>
    static int PortOf(TestPlayer player) => ((ClientSocket)player.Comm.GetClientSocket()!).Link!.LocalPort;

    /// <summary>
    /// Returns an anonymous object, which compares by value, so two snapshots are equal only if all
    /// their figures are. Empty deck slots add nothing to the damage.
    /// </summary>
    static object BooksOf(TestPlayer player)
    {
        var (data, damage) = (player.Data, player.Data.userDeckCards.Sum(card => card?.damage));
        return new { player.Account.Coins, data.softCurrency, data.xp, data.trophies, data.totalWins, data.totalLoses, damage };
    }

    /// <summary>
    /// Records a turn without a shot. The order matters: the turn is opened and closed before it is
    /// saved.
    /// </summary>
    void SaveTurn(string opponent)
    {
        Replays.OnTurnStart(ann.TableInfo);
        Replays.OnTurnEnd(ann.TableInfo);
        Replays.SaveFavoriteTurnData(ann.TableInfo, opponent);
    }
}
