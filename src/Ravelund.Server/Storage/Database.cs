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
    public static Database Open(string directory, Action<string> log)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            return new(directory, path);
        }
        catch (ServerStartException failure)
            when (failure.InnerException is JsonException or SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase })
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(copy => $"{path}.corrupt{copy}").First(name => !File.Exists(name));
            File.Move(path, aside);
            if (File.Exists($"{path}-wal"))
                File.Move($"{path}-wal", $"{aside}-wal");
            log($"Set {FileName} aside as {Path.GetFileName(aside)}: {failure.InnerException.Message}");
            return new(directory, path);
        }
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
