using System.Text;

namespace Ravelund.Engine.Storage;

/// <summary>One player's files. Nothing here throws: a failure is logged, or given to the caller, and shows in the result.</summary>
public sealed class DataFolder(string root, ILogSink log) : Folder(root)
{
    public static DataFolder Current => GameContext.Current.Files;

    /// <summary>Writes the file whole or not at all, readable by its owner only.</summary>
    public bool Write(string relativePath, byte[] bytes) => Write(relativePath, bytes, failure => ReportFailure(
        $"Could not use {relativePath}: {failure.Message}"));

    /// <summary>The kept file's bytes, or null when there are none; one that stands there but cannot be read is set aside.</summary>
    public byte[]? ReadKept(string relativePath)
    {
        string? unusable = null;
        var bytes = ReadBytes(relativePath, reason => unusable = reason);
        if (unusable != null)
            SetAside(relativePath, unusable);
        return bytes;
    }

    /// <summary>The kept file's UTF-8 text, as <see cref="ReadKept"/> reads it.</summary>
    public string? ReadKeptText(string relativePath) =>
        ReadKept(relativePath) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <inheritdoc cref="Write(string, byte[])"/>
    public bool Write(string relativePath, string text) => Write(relativePath, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes as <see cref="Write(string, byte[])"/> does, but gives a failure to <paramref name="failed"/>.</summary>
    public bool Write(string relativePath, string text, Action<Exception> failed) =>
        Write(relativePath, Encoding.UTF8.GetBytes(text), failed);

    /// <inheritdoc cref="Write(string, string, Action{Exception})"/>
    public bool Write(string relativePath, byte[] bytes, Action<Exception> failed) => Attempt(relativePath, path =>
    {
        // Nothing could ever be written in its place, run after run.
        if (Directory.Exists(path))
            SetAside(relativePath, "A folder stands in its place.");
        return WriteFile(path, bytes);
    }, failed);

    public bool CreateFolder(string relativePath) => Attempt(relativePath, path => Directory.CreateDirectory(path).Exists);

    public bool Delete(string relativePath) => Attempt(relativePath, path =>
    {
        if (File.Exists(path))
            File.Delete(path);
        return true;
    });

    /// <summary>
    /// Renames a damaged file, or a folder that stands in its place, so that it is neither read again nor overwritten, and says so in
    /// the log.
    /// </summary>
    public void SetAside(string relativePath, string reason) => Attempt(relativePath, path =>
    {
        var aside = path + ".corrupt";
        for (var copy = 2; Path.Exists(aside); copy++)
            aside = $"{path}.corrupt{copy}";
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        log.Write(LogLevel.Warning, $"Set {relativePath} aside as {Path.GetFileName(aside)}: {reason}");
        return true;
    });

    /// <summary>Tells the log of something that befell the folder's files.</summary>
    public void Report(LogLevel level, string line) => log.Write(level, line);

    static bool WriteFile(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var aside = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(aside, options))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(aside, path, overwrite: true);
        return true;
    }

    protected override void ReportFailure(string line) => log.Write(LogLevel.Error, line);
}
