/*
 * Starts the server through its keeper on top of a damaged accounts database and checks that the
 * damage is set aside, reported once and replaced by a working file. Each case plants one kind of
 * damage, runs the keeper until the server can be reached, and looks at the folder after the
 * keeper has been disposed.
 */
using Ravelund.Game.App;

namespace Ravelund.Desktop.Tests;

public sealed class ServerKeeperTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("ravelund-keeper-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("emptied beside its log", "It has 0 bytes, too few for a database.")]
    [InlineData("random", "SQLite Error 26: 'file is not a database'.")]
    [InlineData("a folder", "A folder stands in its place.")]
    public void A_database_set_aside_reaches_the_game_log_as_a_warning_and_the_server_starts(string damage, string reason)
    {
        var database = Path.Combine(folder, "server", "accounts.db");
        Directory.CreateDirectory(Path.GetDirectoryName(database)!);
        switch (damage)
        {
            case "emptied beside its log":
                File.WriteAllBytes(database, []);
                // A write-ahead log beside an empty database must move along with it, or it would
                // be left next to the new file.
                File.WriteAllBytes($"{database}-wal", new byte[4096]);
                break;
            case "random":
                // The bytes follow a fixed pattern (11, 48, 85 and so on), so each run fails
                // alike, and they lack the header SQLite looks for.
                File.WriteAllBytes(database, [.. Enumerable.Range(0, 4096).Select(at => (byte)(at * 37 + 11))]);
                break;
            case "a folder":
                Directory.CreateDirectory(Path.Combine(database, "inside"));
                break;
        }
        var log = new MemoryLog();
        var settings = GameSettings.Defaults(new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "data")));

        // Port 0 asks the system for a free port, so runs side by side do not collide. Disposing
        // the keeper comes before the checks that follow.
        using (var keeper = new ServerKeeper(new PlayOptions(folder, "default") { Port = 0, AssetPort = 0 }, settings, log))
            keeper.WaitUntilReachable();

        Assert.Equal([$"Server: Set accounts.db aside as accounts.db.corrupt1: {reason}"], log.At(LogLevel.Warning));
        // File.Exists is false for a folder, so this also proves that a new file took the folder's
        // place.
        Assert.True(File.Exists(database));
        if (damage == "emptied beside its log")
            Assert.Equal(4096, new FileInfo($"{database}.corrupt1-wal").Length);
        if (damage == "a folder")
            Assert.True(Directory.Exists(Path.Combine($"{database}.corrupt1", "inside")));
    }
}
