/*
 * Gathers an event's parameters by type and writes each map as one text for BackOffice.SendEvent.
 * Whole numbers and flags share MapLong, so PutInt, PutLong and PutBool overwrite each other under
 * one key. The same key in another map is a separate entry and counts again in Size.
 */
namespace BackOfficeSDK;

/// <summary>An event's parameters, in three maps that each keep the order in which their keys were first put.</summary>
public sealed class CustomParams
{
    const string Separator = "bo_sep\n";

    public OrderedDictionary<string, double> MapDouble { get; } = [];
    public OrderedDictionary<string, string?> MapString { get; } = [];
    public OrderedDictionary<string, long> MapLong { get; } = [];

    public int Size => MapDouble.Count + MapString.Count + MapLong.Count;
    public string DoubleMap => MapToString(MapDouble);
    public string LongMap => MapToString(MapLong);
    public string StringMap => MapToString(MapString);

    public void PutInt(string key, int value) => MapLong[key] = value;

    public void PutLong(string key, long value) => MapLong[key] = value;

    public void PutBool(string key, bool value) => MapLong[key] = value ? 1 : 0;

    public void PutDouble(string key, double value) => MapDouble[key] = value;

    public void PutString(string key, string? value) => MapString[key] = value;

    /// <summary>
    /// Null adds no key and leaves a value already stored under it.
    /// </summary>
    public void PutIfSet(string key, int? value)
    {
        if (value != null)
            PutInt(key, value.Value);
    }

    public int GetInt(string key) => (int)GetLong(key);

    /// <summary>
    /// A missing key reads as 0; ContainsLong tells it from a stored 0.
    /// </summary>
    public long GetLong(string key) => MapLong.GetValueOrDefault(key);

    /// <summary>
    /// Only 1 is true: a stored 2 reads as false.
    /// </summary>
    public bool GetBool(string key) => GetLong(key) == 1;

    public double GetDouble(string key) => MapDouble.GetValueOrDefault(key);

    public string? GetString(string key) => MapString.GetValueOrDefault(key);

    public bool ContainsInt(string key) => ContainsLong(key);

    public bool ContainsBool(string key) => ContainsLong(key);

    public bool ContainsLong(string key) => MapLong.ContainsKey(key);

    public bool ContainsDouble(string key) => MapDouble.ContainsKey(key);

    public bool ContainsString(string key) => MapString.ContainsKey(key);

    /// <summary>
    /// The separator ends each entry, the last too: A = 1 and B = 2 give "A=1bo_sep\nB=2bo_sep\n".
    /// Invariant formatting writes 0.5 with a point whatever the device's language. A null string
    /// leaves nothing after the "=".
    /// </summary>
    static string MapToString<T>(OrderedDictionary<string, T> map) =>
        string.Concat(map.Select(entry => FormattableString.Invariant($"{entry.Key}={entry.Value}{Separator}")));
}
