using System.Text.Json;
using Microsoft.Data.Sqlite;
using Ravelund.Server.Economy;
using Ravelund.Server.Players;
using Ravelund.Server.Social;

namespace Ravelund.Server.Storage;

/// <summary>Everything that outlives the server, in one SQLite file that only one server may hold at a time.</summary>
sealed class Database : IDisposable
{
    const string FileName = "accounts.db";
    const int SqliteBusy = 5;
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;
    const int SmallestPage = 512;

    static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    // A commit is in the log before it returns, so it survives the death of the process; only a power cut can take the last few.
    const string Settings = "PRAGMA locking_mode = EXCLUSIVE; PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL";

    readonly SqliteConnection sqlite;
    readonly IDocuments[] tables;

    Database(string directory, string path)
    {
        sqlite = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());
        try
        {
            Directory.CreateDirectory(directory);
            sqlite.Open();
            using (var settings = new SqliteCommand(Settings, sqlite))
                settings.ExecuteNonQuery();

            var json = StorageJson.Default;
            Accounts = new(sqlite, "accounts", json.Account, account => account.Id);
            Devices = new(sqlite, "devices", json.Device, device => device.Key);
            Identities = new(sqlite, "identities", json.SocialIdentity, identity => identity.Id);
            Orders = new(sqlite, "orders", json.Order, order => order.Id);
            Server = new(sqlite, "server", json.ServerState, _ => ServerState.Key);
            tables = [Accounts, Devices, Identities, Orders, Server];
            if (Server.All.Count == 0)
                Server.Add(new());
            Commit();
        }
        catch (Exception failure) when (failure is SqliteException or JsonException or IOException or UnauthorizedAccessException)
        {
            sqlite.Dispose();
            var reason = failure is SqliteException { SqliteErrorCode: SqliteBusy } ? "another server is using it." : failure.Message;
            throw new ServerStartException($"Cannot open {path}: {reason}", failure);
        }
    }

    public Documents<int, Account> Accounts { get; }
    public Documents<string, Device> Devices { get; }
    public Documents<string, SocialIdentity> Identities { get; }
    public Documents<string, Order> Orders { get; }
    public Documents<int, ServerState> Server { get; }

    /// <summary>A damaged file is set aside, where it can still be mended by hand, and the server starts without accounts.</summary>
    /// <param name="warn">Told of a file set aside.</param>
    /// <exception cref="ServerStartException">The database cannot be opened, nor a damaged one set aside.</exception>
    public static Database Open(string directory, Action<string> warn)
    {
        var path = Path.Combine(directory, FileName);

        // Opened as it stands, a file too short to be a database would be taken for a new one, and SQLite would drop the log beside it,
        // which holds every account. The server writes a whole page first, so it leaves a shorter file only if killed in its very
        // first moments, and then setting that aside costs nothing.
        var file = new FileInfo(path);
        if (Directory.Exists(path))
        {
            // SQLite cannot open a folder, and the server would never start again until somebody moved it by hand.
            SetAside(path, "A folder stands in its place.", warn);
        }
        else if (file.Exists ? file.Length < SmallestPage : Companions.Any(ending => File.Exists(path + ending)))
        {
            var reason = file.Exists ? $"It has {file.Length} bytes, too few for a database." : "It is missing, but its log is there.";
            SetAside(path, reason, warn);
        }
        try
        {
            return new(directory, path);
        }
        catch (ServerStartException failure)
            when (failure.InnerException is JsonException or SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase })
        {
            SetAside(path, failure.InnerException.Message, warn);
            return new(directory, path);
        }
    }

    // With its companions, which belong to it alone: the log holds what was last written, and would be read into a new database.
    static void SetAside(string path, string reason, Action<string> warn)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(copy => $"{path}.corrupt{copy}")
            .First(name => !Companions.Prepend("").Any(ending => Path.Exists(name + ending)));
        try
        {
            foreach (var ending in Companions.Prepend("").Where(ending => Path.Exists(path + ending)))
            {
                if (Directory.Exists(path + ending))
                    Directory.Move(path + ending, aside + ending);
                else
                    File.Move(path + ending, aside + ending);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"Cannot set {path} aside: {failure.Message}", failure);
        }
        warn($"Set {FileName} aside as {Path.GetFileName(aside)}: {reason}");
    }

    /// <summary>Writes all that has been edited, in one transaction.</summary>
    public void Commit()
    {
        var hasChanges = false;
        foreach (var table in tables)
            hasChanges |= table.PrepareChanges();
        if (hasChanges)
        {
            using var transaction = sqlite.BeginTransaction();
            foreach (var table in tables)
                table.WriteChanges(transaction);
            transaction.Commit();
        }
        foreach (var table in tables)
            table.AcceptChanges();
    }

    /// <summary>Puts every edited document back as it was last committed.</summary>
    public void Undo()
    {
        foreach (var table in tables)
            table.UndoChanges();
    }

    public void Dispose() => sqlite.Dispose();
}
