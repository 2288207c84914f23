/*
 * Packs card looks and room folders into zips in memory and lists them in a JSON index. Build
 * makes one zip for each card bundle and for each room that has a folder, and Index then gives the
 * name, SHA-256 hash and length of each zip in that list. The hash follows the bytes, so Zip fixes
 * the order of the entries and their dates, which could otherwise vary between runs.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using Ravelund.Server.Content;

namespace Ravelund.Server.Web;

/// <summary>Zips the footballers and the arenas. The same files give the same bytes, so a restart causes no downloads.</summary>
static class Bundles
{
    static readonly DateTimeOffset FixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static List<(string Name, byte[] Zip)> Build(string directory, GameContent content)
    {
        var bundles = new List<(string, byte[])>();
        var footballers = Path.Combine(directory, "footballers");
        foreach (var cards in content.Cards.Values.GroupBy(card => card.bundleId))
        {
            // Cards may share a prefab, and without Distinct its file would be packed twice under
            // one name. A look with no file is left out, even if that leaves the zip empty.
            var looks = cards.Select(card => Path.Combine(footballers, $"{card.prefabName}.json")).Distinct().Where(File.Exists);
            bundles.Add(($"cards/cardsbundle{cards.Key}", Zip(footballers, looks)));
        }
        foreach (var roomId in content.Rooms.Keys)
        {
            var arena = Path.Combine(directory, "arenas", $"room{roomId}");
            if (Directory.Exists(arena))
                bundles.Add(($"rooms/room{roomId}", Zip(arena, Directory.EnumerateFiles(arena, "*", SearchOption.AllDirectories))));
        }
        return bundles;
    }

    public static byte[] Index(List<(string Name, byte[] Zip)> bundles)
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes))
        {
            json.WriteStartObject();
            json.WriteStartArray("bundles");
            foreach (var (name, zip) in bundles)
            {
                json.WriteStartObject();
                json.WriteString("name", name);
                json.WriteString("hash", Convert.ToHexStringLower(SHA256.HashData(zip)));
                json.WriteNumber("length", zip.Length);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return bytes.ToArray();
    }

    static byte[] Zip(string folder, IEnumerable<string> paths)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when disposed, so the bytes are read only after this
        // block.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var path in paths.Order(StringComparer.Ordinal))
            {
                // For room 3, arenas/room3/a/b.png becomes a/b.png, with forward slashes on
                // Windows too.
                var entry = zip.CreateEntry(Path.GetRelativePath(folder, path).Replace('\\', '/'), CompressionLevel.Fastest);
                // The date has to be set before the entry is opened for writing.
                entry.LastWriteTime = FixedDate;
                using var packed = entry.Open();
                packed.Write(File.ReadAllBytes(path));
            }
        }
        return bytes.ToArray();
    }
}
