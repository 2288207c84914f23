using System.IO.Compression;
using System.Text;

namespace Ravelund.Game.Foundation;

/// <summary>The files of one downloaded archive, in memory. They are data, and are never written out under their own names.</summary>
public sealed class AssetBundle(IReadOnlyDictionary<string, byte[]> files)
{
    const long MaxUnpackedBytes = 32 << 20;

    /// <summary>Null for bytes that are no archive, or one that unpacks to too much.</summary>
    public static AssetBundle? Open(byte[] bytes)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(bytes));
            if (archive.Entries.Sum(entry => Math.Min(entry.Length, MaxUnpackedBytes)) >= MaxUnpackedBytes)
                return null;
            Dictionary<string, byte[]> files = [];
            foreach (var entry in archive.Entries)
            {
                using var stream = entry.Open();
                stream.ReadExactly(files[entry.FullName] = new byte[entry.Length]);
            }
            return new(files);
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException or OverflowException)
        {
            return null;
        }
    }

    public byte[]? ReadBytes(string name) => files.GetValueOrDefault(name);

    public string? ReadText(string name) => ReadBytes(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
}
