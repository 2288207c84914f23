/*
 * Turns spaced hex into bytes and back for the protocol tests, and finds the record and enum types
 * by reflection, so that a new public type joins the tests that loop over them.
 */
namespace Ravelund.Protocol.Tests;

/// <summary>Bytes as the tests write them, and the protocol's types.</summary>
static class Wire
{
    /// <summary>
    /// Nine bytes carry 7 bits each, and the tenth carries the 64th.
    /// </summary>
    public const string MinusOne = "FF FF FF FF FF FF FF FF FF 01";

    public static readonly ProtocolLibrarySerializer Serializer = new();

    public static readonly IReadOnlyList<Type> RecordTypes =
        [.. typeof(ProtocolRecord).Assembly.GetExportedTypes().Where(type => type.IsSubclassOf(typeof(ProtocolRecord)))];

    public static readonly IReadOnlyList<Type> EnumTypes =
        [.. typeof(ProtocolRecord).Assembly.GetExportedTypes().Where(type => type.IsEnum)];

    /// <summary>
    /// FromHexString does not accept spaces, so they are removed first.
    /// </summary>
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static string Hex(byte[] bytes) => BitConverter.ToString(bytes).Replace('-', ' ');
}
