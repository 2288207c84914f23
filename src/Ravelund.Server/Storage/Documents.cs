/*
 * Keeps a table's documents in memory and writes back to SQLite just those whose JSON has changed.
 * The constructor loads the rows, Edit and Add mark keys, and a commit then calls PrepareChanges,
 * WriteChanges and AcceptChanges in that order, with UndoChanges as the way back after a failure.
 * The committed JSON text serves both as the yardstick for a change and as the copy to restore
 * from.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Microsoft.Data.Sqlite;

namespace Ravelund.Server.Storage;

/// <summary>One table of JSON documents, held in memory. Only a document taken with <see cref="Edit"/> may be changed.</summary>
sealed class Documents<TKey, T> : IDocuments where TKey : notnull where T : class
{
    readonly string table;
    readonly JsonTypeInfo<T> format;
    readonly Func<T, TKey> keyOf;
    readonly Dictionary<TKey, T> documents = [];
    readonly Dictionary<TKey, string> committed = [];
    readonly HashSet<TKey> edited = [];
    readonly Dictionary<TKey, string> changes = [];

    public Documents(SqliteConnection sqlite, string table, JsonTypeInfo<T> format, Func<T, TKey> keyOf)
    {
        this.table = table;
        this.format = format;
        this.keyOf = keyOf;

        using var command = sqlite.CreateCommand();
        command.CommandText = $"CREATE TABLE IF NOT EXISTS {table} (id TEXT PRIMARY KEY, body TEXT NOT NULL); SELECT body FROM {table}";
        using var rows = command.ExecuteReader();
        while (rows.Read())
            Restore(rows.GetString(0));
    }

    public IReadOnlyCollection<T> All => documents.Values;

    public T this[TKey key] => documents[key];

    public T? Find(TKey key) => documents.GetValueOrDefault(key);

    public T Edit(TKey key)
    {
        // The lookup comes first, so an unknown key throws before it can enter the edited set,
        // where PrepareChanges would trip over it.
        var document = documents[key];
        edited.Add(key);
        return document;
    }

    public T Add(T document)
    {
        documents.Add(keyOf(document), document);
        return Edit(keyOf(document));
    }

    public bool PrepareChanges()
    {
        foreach (var key in edited)
        {
            var body = JsonSerializer.Serialize(documents[key], format);
            // A document just added has no committed text, so its body differs from null and
            // counts as changed; one edited back to the same JSON is skipped.
            if (body != committed.GetValueOrDefault(key))
                changes[key] = body;
        }
        return changes.Count > 0;
    }

    public void WriteChanges(SqliteTransaction transaction)
    {
        foreach (var (key, body) in changes)
        {
            using var command = new SqliteCommand(
                $"INSERT OR REPLACE INTO {table} VALUES ($id, $body)", transaction.Connection, transaction);
            command.Parameters.AddWithValue("$id", key);
            command.Parameters.AddWithValue("$body", body);
            command.ExecuteNonQuery();
        }
    }

    public void AcceptChanges()
    {
        foreach (var (key, body) in changes)
            committed[key] = body;
        changes.Clear();
        edited.Clear();
    }

    public void UndoChanges()
    {
        foreach (var key in edited)
        {
            // Restoring builds a new object, so a reference taken before the undo no longer
            // belongs to the table. A key without committed text was added since the last commit
            // and goes.
            if (committed.TryGetValue(key, out var body))
                Restore(body);
            else
                documents.Remove(key);
        }
        changes.Clear();
        edited.Clear();
    }

    void Restore(string body)
    {
        // A body of JSON null ends here, and the exception makes Database.Open set the file aside.
        var document = JsonSerializer.Deserialize(body, format) ?? throw new JsonException($"A row of {table} is empty.");
        documents[keyOf(document)] = document;
        committed[keyOf(document)] = body;
    }
}
