/*
 * Damages the files that a client or the server keeps, starts the game again, and checks that the
 * player gets home with the log telling what happened. The first test works through a client's
 * files one at a time, the second looks closely at the settings and their spare, and the third
 * ruins the server's account database. Damage turns a named kind of harm into a change on disk and
 * serves the first two. The owner of a file is always closed before the file is touched.
 */
namespace Ravelund.Game.Tests.WholeGame;

public sealed class DamagedFileTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("cut short")]
    [InlineData("random")]
    [InlineData("empty")]
    [InlineData("a folder")]
    [InlineData("unreadable")]
    public void Whichever_file_is_damaged_the_same_player_gets_home_and_the_log_names_it(string damage)
    {
        var ann = world.AddPlayer("Anna");
        world.OpenHouse();
        ann.EnterRoom();
        ann.Add(new MatchPlayer());
        // Playing on until a replay exists makes sure that the list of replays is among the files,
        // which is checked again at the end.
        ann.RunUntil(() => ann.Get<GameReplayManager>().GetReplaysList().Count > 0, withinSeconds: 1500);
        var (folder, userId) = (ann.Context.Files.Root, ann.Comm.userId);
        ann.Dispose();

        // Replays and arenas are opened only to be played.
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(file => !file.EndsWith(".dat", StringComparison.Ordinal) && !file.Contains("rooms_", StringComparison.Ordinal))
            .ToList();
        List<string> unnoticed = [];
        foreach (var file in files)
        {
            // Read before the damage, because Damage deletes the file and builds some of its
            // replacements from these bytes.
            var bytes = File.ReadAllBytes(file);
            Damage(file, bytes, damage);
            // A folder or an unreadable link offers no bytes to compare. Null then means that any
            // ordinary file found in its place counts as a replacement.
            byte[]? damaged = damage is "a folder" or "unreadable" ? null : File.ReadAllBytes(file);

            // Closed at the end of each round, so that no game is running when the next file is
            // damaged.
            using var again = world.Launch("Anna").WaitUntilHome();
            Assert.Equal(userId, again.Comm.userId);
            // The link must be ruled out explicitly, since File.Exists follows it and would take
            // it for a file.
            var isReplaced = File.Exists(file) && new FileInfo(file).LinkTarget == null
                && (damaged == null || !File.ReadAllBytes(file).SequenceEqual(damaged));
            // A file that was not replaced must at least be named in the log, for example as
            // "prefs.json aside". Names are gathered so that one failure lists them all.
            if (!isReplaced && !again.Log.Has($"{Path.GetFileName(file)} aside"))
                unnoticed.Add(Path.GetFileName(file));
        }
        Assert.Contains(files, file => file.EndsWith("Replays.xml", StringComparison.Ordinal));
        Assert.Empty(unnoticed);
    }

    static void Damage(string file, byte[] bytes, string damage)
    {
        // Removed first in every case, because neither a folder nor a link can be created where a
        // file still stands.
        File.Delete(file);
        switch (damage)
        {
            case "cut short":
                // Keeps the first half, rounded down: 101 bytes leave 50, and a single byte leaves
                // an empty file.
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "random":
                // Inverting the bits changes every byte, 0x00 to 0xFF for instance, and keeps the
                // length, so each run does the same damage.
                File.WriteAllBytes(file, [.. bytes.Select(value => (byte)~value)]);
                break;
            case "empty":
                File.WriteAllBytes(file, []);
                break;
            case "a folder":
                Directory.CreateDirectory(file);
                break;
            case "unreadable":
                // Reading this fails as a failing disk would, whoever reads it.
                File.CreateSymbolicLink(file, "/proc/self/mem");
                break;
        }
    }

    /// <summary>
    /// Each case pairs a kind of damage with a fragment that the log must contain. A missing file
    /// has nothing to set aside, so its line differs from the others.
    /// </summary>
    [Theory]
    [InlineData("missing", "prefs.json is missing: prefs.spare.json is read in its place.")]
    [InlineData("a folder", "Set prefs.json aside as prefs.json.corrupt: A folder stands in its place.")]
    [InlineData("unreadable", "Set prefs.json aside as prefs.json.corrupt: Input/output error")]
    [InlineData("empty", "Set prefs.json aside as prefs.json.corrupt: The input does not contain any JSON tokens")]
    [InlineData("cut short", "Set prefs.json aside as prefs.json.corrupt: ")]
    [InlineData("no JSON", "Set prefs.json aside as prefs.json.corrupt: '<' is an invalid start of a value")]
    public void Settings_that_cannot_be_used_fall_back_on_their_spare_and_the_account_outlives_the_next_restart(
        string damage, string logged)
    {
        var ann = world.AddPlayer("Anna");
        var before = Account(ann);
        ann.Dispose();
        var file = Path.Combine(ann.Context.Files.Root, StoredSettings.FileName);
        var bytes = File.ReadAllBytes(file);
        // These two kinds are handled here because Damage has no case for them: after deleting the
        // file it would write nothing in its place.
        if (damage == "missing")
            File.Delete(file);
        else if (damage == "no JSON")
            File.WriteAllText(file, "<prefs/>");
        else
            Damage(file, bytes, damage);

        var again = world.Launch("Anna").WaitUntilHome();
        Assert.Equal(before, Account(again));
        Assert.True(again.Log.Has(logged), string.Join('\n', again.Log.Lines));
        again.Step();
        // A second restart shows that the settings written after the recovery can be read again,
        // and not only the spare.
        Assert.Equal(before, Account(world.Restart(again)));
    }

    // The account's key and what the player has learnt and won.
    static (int, string, int, int) Account(TestPlayer player) => player.Do(() => (player.Comm.userId,
        Prefs.GetString(CommManager.USER_NAME_FIELD_NAME), Prefs.GetInt(TutorialManager.EndedKey),
        ChallengesManager.GetInstance().GetFinishedChallengesCount()));

    [Fact]
    public void A_damaged_account_database_is_kept_aside_and_the_player_starts_afresh()
    {
        var ann = world.AddPlayer("Anna");
        var database = Path.GetFullPath(Path.Combine(ann.Context.Files.Root, "../../server/accounts.db"));
        ann.Dispose();
        // The server is stopped before its database is overwritten, and reads the ruined file when
        // it starts again.
        world.StopServer();
        File.WriteAllText(database, new string('x', 5000));
        world.StartServer();

        // The login is refused, and the game goes straight on to a new account.
        var again = world.Launch("Anna");
        Assert.Equal("Anna", again.WaitUntilHome().Account.Name);
        Assert.Contains(world.ServerLog, line => line.StartsWith("Set accounts.db aside", StringComparison.Ordinal));
        // The full length of 5000 shows that the damaged content was moved aside whole.
        Assert.Equal(5000, new FileInfo($"{database}.corrupt1").Length);
    }
}
