using System.Collections.Frozen;

namespace ravelund.protocol;

/// <summary>Every record and enum of the protocol by its key: its place in the sorted names. Keys never leave the process.</summary>
static partial class KnownTypes
{
    static readonly FrozenDictionary<Type, int> knownTypes =
        InKeyOrder().Index().ToFrozenDictionary(entry => entry.Item, entry => entry.Index);

    public static int KeyOf(Type type) => knownTypes.GetValueOrDefault(type, -1);

    public static bool IsKey(int key) => key >= 0 && key < knownTypes.Count;

    /// <summary>A record with its defaults; null when the key is not a record's.</summary>
    public static partial ProtocolRecord? NewRecord(int key);

    /// <summary>The number as a member of the key's enum; null when the key is not an enum's.</summary>
    public static partial object? EnumMember(int key, int number, int position);

    internal static partial Type[] InKeyOrder();

    static ProtocolException NoMember(string enumName, int number, int position) =>
        new($"{number} is no member of {enumName} (at byte {position}).");
}
