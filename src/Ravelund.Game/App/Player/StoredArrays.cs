using System.Buffers.Binary;

namespace Ravelund.Game.App;

/// <summary>Lists of whole numbers among the stored settings: Base64 of a type byte and then four little-endian bytes for each.</summary>
public static class StoredArrays
{
    const byte IntegersType = 1;

    public static void Set(string key, IEnumerable<int> values)
    {
        int[] numbers = [.. values];
        var bytes = new byte[1 + numbers.Length * sizeof(int)];
        bytes[0] = IntegersType;
        foreach (var (index, number) in numbers.Index())
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + index * sizeof(int)), number);
        Prefs.SetString(key, Convert.ToBase64String(bytes));
    }

    /// <summary>Empty when the key is missing or its text is damaged; only a length that is no whole number of entries is logged.</summary>
    public static int[] Get(string key)
    {
        var text = Prefs.GetString(key);
        var bytes = new byte[text.Length];
        if (!Convert.TryFromBase64String(text, bytes, out var length) || length == 0)
            return [];
        if ((length - 1) % sizeof(int) != 0)
        {
            Log.Error($"Corrupt preference file for {key}");
            return [];
        }
        return bytes[0] == IntegersType
            ? [.. bytes[1..length].Chunk(sizeof(int)).Select(number => BinaryPrimitives.ReadInt32LittleEndian(number))]
            : [];
    }
}
