using Ravelund.Game.App;

namespace Ravelund.Desktop.Tests;

public sealed class ServerKeeperTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("ravelund-keeper-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_database_set_aside_reaches_the_game_log_as_a_warning()
    {
        var database = Path.Combine(folder, "server", "accounts.db");
        Directory.CreateDirectory(Path.GetDirectoryName(database)!);
        File.WriteAllBytes(database, []);
        File.WriteAllBytes($"{database}-wal", new byte[4096]);
        var log = new MemoryLog();
        var settings = GameSettings.Defaults(new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "data")));

        using (var keeper = new ServerKeeper(new PlayOptions(folder, "default") { Port = 0, AssetPort = 0 }, settings, log))
            keeper.WaitUntilReachable();

        Assert.Equal(
            ["Server: Set accounts.db aside as accounts.db.corrupt1: It has 0 bytes, too few for a database."], log.At(LogLevel.Warning));
        Assert.Equal(4096, new FileInfo($"{database}.corrupt1-wal").Length);
    }
}
