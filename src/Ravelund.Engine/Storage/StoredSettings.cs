using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ravelund.Engine.Storage;

/// <summary>Whole numbers, decimals and texts by key, kept in one file. Changes reach the disk at the end of their frame.</summary>
public sealed partial class StoredSettings
{
    public const string FileName = "prefs.json";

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
        folder.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(values, Json.Default.Values));
    }

    void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (table.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;
        Delete(key);
        table[key] = value;
        changed = true;
    }

    Values? Load()
    {
        if (!folder.Exists(FileName))
            return null;
        try
        {
            return JsonSerializer.Deserialize(folder.ReadBytes(FileName) ?? [], Json.Default.Values) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException exception)
        {
            folder.SetAside(FileName, exception.Message);
            return null;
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
