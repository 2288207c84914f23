/*
 * Tests what reaches the disk and what is refused: settings, files in the data folder, and
 * downloaded pictures. Each test works in its own temporary folder, which Dispose deletes. Damage
 * is planted with plain file calls, then the engine reads or writes, and the tests check the
 * files, the .corrupt copies and the log.
 */
using System.Text;

namespace Ravelund.Engine.Tests.Storage;

public sealed class StorageTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("ravelund-").FullName;

    string SettingsFile => Path.Combine(folder, StoredSettings.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Settings_are_on_disk_by_the_end_of_their_frame_for_their_owner_alone()
    {
        using var killed = new WindowlessGame(folder);
        Prefs.SetInt("level", 4);
        Prefs.SetFloat("volume", 0.25f);
        // The string set next under the same name must replace this number, so GetInt falls back
        // to -1 below.
        Prefs.SetInt("name", 1);
        Prefs.SetString("name", "Åsa \"9\"");
        killed.Step();

        // The first game is not yet disposed here, so the values can only have come from what its
        // one step wrote.
        using var next = new WindowlessGame(folder);
        Assert.Equal((4, 0.25f, "Åsa \"9\"", -1),
            (Prefs.GetInt("level"), Prefs.GetFloat("volume"), Prefs.GetString("name"), Prefs.GetInt("name", -1)));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SettingsFile));
    }

    /// <summary>
    /// Covers an empty file, JSON that parses to null, JSON cut off midway, and whole JSON with a
    /// null where a table belongs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Ints\": {\"level\": 4}, \"Flo")]
    [InlineData("{\"Ints\": null, \"Floats\": {}, \"Strings\": {}}")]
    public void Corrupt_settings_are_set_aside_and_never_overwritten(string garbled)
    {
        File.WriteAllText(SettingsFile, garbled);
        using var game = new WindowlessGame(folder);
        // Changing a setting forces a write at the end of the step, which would destroy the
        // garbled text had it not been moved away.
        Prefs.SetInt("level", 1);
        game.Step();

        Assert.Equal(garbled, File.ReadAllText(SettingsFile + ".corrupt"));
        Assert.True(game.Log.Has("Set prefs.json aside"));
    }

    [Theory]
    [InlineData("a folder", "Set kept.xml aside as kept.xml.corrupt: A folder stands in its place.")]
    [InlineData("unreadable", "Set kept.xml aside as kept.xml.corrupt: Input/output error")]
    public void A_kept_file_that_cannot_be_read_is_set_aside_with_its_reason_and_written_afresh(string damage, string logged)
    {
        var log = new MemoryLog();
        var files = new DataFolder(folder, log);
        var kept = Path.Combine(folder, "kept.xml");
        // The inner folder keeps the obstacle from being empty, so a plain non-recursive delete
        // could not clear it.
        if (damage == "a folder")
            Directory.CreateDirectory(Path.Combine(kept, "inside"));
        else
            File.CreateSymbolicLink(kept, "/proc/self/mem");

        Assert.Null(files.ReadKeptText("kept.xml"));
        Assert.True(log.Has(logged), string.Join('\n', log.Lines));
        Assert.True(Path.Exists(kept + ".corrupt"));
        Assert.True(files.Write("kept.xml", "<new/>"));
        Assert.Equal("<new/>", files.ReadKeptText("kept.xml"));
    }

    [Fact]
    public void A_folder_in_the_place_of_a_file_is_set_aside_by_the_next_write()
    {
        var log = new MemoryLog();
        Directory.CreateDirectory(Path.Combine(folder, "cache", "1.bin", "inside"));

        // No read goes before this, so Write itself must notice the folder and move it aside.
        Assert.True(new DataFolder(folder, log).Write("cache/1.bin", "body"));
        Assert.Equal("body", File.ReadAllText(Path.Combine(folder, "cache", "1.bin")));
        Assert.True(Directory.Exists(Path.Combine(folder, "cache", "1.bin.corrupt", "inside")));
        Assert.True(log.Has("Set cache/1.bin aside as 1.bin.corrupt: A folder stands in its place."));
    }

    [Fact]
    public void No_path_leads_out_of_the_data_folder()
    {
        // The name begins with that of the data folder, ann, so comparing the paths as bare text
        // prefixes would take this file for one inside.
        File.WriteAllText(Path.Combine(folder, "ann-secret"), "token");
        using var game = new WindowlessGame(Path.Combine(folder, "ann"));

        Assert.Null(DataFolder.Current.ReadText("../ann-secret"));
        Assert.False(DataFolder.Current.Write("Replays/../../ann-secret", "mine"));
        Assert.False(DataFolder.Current.Delete("../ann-secret"));
        // A leading slash counts from the data folder and not from the root of the disk.
        Assert.True(DataFolder.Current.Write("/Replays/one", "mine"));
        Assert.Equal(["one"], DataFolder.Current.List("Replays"));
    }

    /// <summary>
    /// A reference to a part of the same picture passes; a local file, a remote address and a
    /// picture cut off midway do not.
    /// </summary>
    [Theory]
    [InlineData("<rect width='9' height='9' fill='url(#own)'/></svg>", true)]
    [InlineData("<image href='file:///etc/passwd'/></svg>", false)]
    [InlineData("<rect fill='url(http://127.0.0.1/other.svg#paint)'/></svg>", false)]
    [InlineData("<rect width='9' hei", false)]
    public void A_downloaded_picture_must_be_whole_and_refer_to_nothing_outside_itself(string body, bool accepted)
    {
        var bytes = Encoding.UTF8.GetBytes("<svg xmlns='http://www.w3.org/2000/svg' width='9' height='9'>" + body);
        Assert.Equal(accepted, Sprite.Decode(bytes) != null);
    }
}
