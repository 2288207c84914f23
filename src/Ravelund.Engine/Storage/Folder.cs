using System.Text;

namespace Ravelund.Engine.Storage;

/// <summary>A folder whose files are named by relative paths that cannot lead out of it.</summary>
public abstract class Folder(string root)
{
    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>The full path of a file in the folder. A leading slash means the folder itself.</summary>
    /// <exception cref="IOException">The path leads outside.</exception>
    public string PathOf(string relativePath)
    {
        var full = relativePath.Contains('\0') ? "" : Path.GetFullPath(Path.Combine(Root, relativePath.TrimStart('/')));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full
            : throw new IOException($"The path {relativePath} leads outside the folder.");
    }

    public bool Exists(string relativePath) => Attempt(relativePath, File.Exists);

    /// <summary>Whether anything at all, a file or not, stands at the path.</summary>
    public bool Stands(string relativePath) => Attempt(relativePath, Path.Exists);

    /// <summary>The file's bytes, or null when it is missing or unreadable.</summary>
    public byte[]? ReadBytes(string relativePath) => Attempt(relativePath, path => File.Exists(path) ? File.ReadAllBytes(path) : null);

    /// <summary>
    /// The file's bytes, or null when it is missing; why a file that stands there gives none goes to <paramref name="unusable"/>.
    /// </summary>
    public byte[]? ReadBytes(string relativePath, Action<string> unusable) => Attempt(relativePath, path =>
    {
        if (Directory.Exists(path))
        {
            unusable("A folder stands in its place.");
            return null;
        }
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }, failure => unusable(failure.Message));

    /// <summary>The file's UTF-8 text, or null when it is missing or unreadable.</summary>
    public string? ReadText(string relativePath) =>
        ReadBytes(relativePath) is { } bytes ? Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF') : null;

    /// <summary>The names of the files in a sub-folder, sorted.</summary>
    public string[] List(string relativePath) => Attempt(relativePath, path => Directory.Exists(path)
        ? Directory.GetFiles(path).Select(file => Path.GetFileName(file)).Order(StringComparer.Ordinal).ToArray()
        : null) ?? [];

    protected abstract void ReportFailure(string line);

    /// <param name="relativePath">The file or folder that the work is on.</param>
    /// <param name="work">Given the full path.</param>
    /// <param name="failed">Takes a failure in place of the log, for a caller that tells of it in its own words.</param>
    protected T? Attempt<T>(string relativePath, Func<string, T> work, Action<Exception>? failed = null)
    {
        try
        {
            return work(PathOf(relativePath));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (failed != null)
                failed(exception);
            else
                ReportFailure($"Could not use {relativePath}: {exception.Message}");
            return default;
        }
    }
}
