using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ravelund.Engine.Storage;

/// <summary>Whole numbers, decimals and texts by key, kept in one file. Changes reach the disk at the end of their frame.</summary>
public sealed partial class StoredSettings
{
    public const string FileName = "prefs.json";
    const string SpareName = "prefs.spare.json";

    readonly DataFolder folder;
    readonly Values values;
    bool changed;

    public StoredSettings(DataFolder folder)
    {
        this.folder = folder;
        values = Load() ?? new Values([], [], []);
    }

    public bool HasKey(string key) => values.Ints.ContainsKey(key) || values.Floats.ContainsKey(key) || values.Strings.ContainsKey(key);

    public int GetInt(string key, int fallback) => values.Ints.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback) => values.Floats.GetValueOrDefault(key, fallback);

    public string GetString(string key, string fallback) => values.Strings.GetValueOrDefault(key) ?? fallback;

    public void SetInt(string key, int value) => Set(values.Ints, key, value);

    public void SetFloat(string key, float value) => Set(values.Floats, key, value);

    public void SetString(string key, string value) => Set(values.Strings, key, value);

    public void Delete(string key) => changed |= values.Ints.Remove(key) | values.Floats.Remove(key) | values.Strings.Remove(key);

    public void DeleteAll()
    {
        values.Ints.Clear();
        values.Floats.Clear();
        values.Strings.Clear();
        changed = true;
    }

    public void Save()
    {
        if (!changed)
            return;
        changed = false;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(values, Json.Default.Values);
        folder.Write(FileName, bytes);
        folder.Write(SpareName, bytes);
    }

    void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (table.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;
        Delete(key);
        table[key] = value;
        changed = true;
    }

    // The key to the player's account is in here, so a main copy that cannot be used, however it came to be so, falls back on the
    // spare; whichever was read is written back to both at the end of the first frame. Only with both gone does a new player start.
    Values? Load()
    {
        var (main, spare) = (Read(FileName), Read(SpareName));
        if (main.Values == null && main.IsMissing && spare.Values != null)
            folder.Report(LogLevel.Warning, $"{FileName} is missing: {SpareName} is read in its place.");
        changed = main.Values == null || spare.Values == null;
        return main.Values ?? spare.Values;
    }

    (Values? Values, bool IsMissing) Read(string file)
    {
        var wasThere = folder.Stands(file);
        if (folder.ReadKept(file) is not { } bytes)
            return (null, !wasThere);
        try
        {
            return (JsonSerializer.Deserialize(bytes, Json.Default.Values) ?? throw new JsonException("It is empty."), false);
        }
        catch (JsonException exception)
        {
            folder.SetAside(file, exception.Message);
            return (null, false);
        }
    }

    sealed record Values(Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Strings);

    [JsonSourceGenerationOptions(
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(Values))]
    sealed partial class Json : JsonSerializerContext;
}
