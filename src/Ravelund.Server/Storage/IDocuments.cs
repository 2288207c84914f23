using Microsoft.Data.Sqlite;

namespace Ravelund.Server.Storage;

/// <summary>A table's part in a commit.</summary>
interface IDocuments
{
    /// <summary>Works out which edited documents really changed; false when none did.</summary>
    bool PrepareChanges();

    void WriteChanges(SqliteTransaction transaction);

    void AcceptChanges();

    void UndoChanges();
}
