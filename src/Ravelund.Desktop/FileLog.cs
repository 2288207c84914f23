/*
 * Keeps a log file for one run, moving the last run's file aside when it opens. Write and Dispose
 * share one lock, so lines from several threads do not mix. A null file means that file logging
 * has ended, while errors still reach the terminal.
 */
namespace Ravelund.Desktop;

/// <summary>Writes every line to this run's log file, and errors to the terminal as well.</summary>
sealed class FileLog : ILogSink, IDisposable
{
    public const string FileName = "game.log";

    /// <summary>The last run's log, kept beside this run's.</summary>
    public const string PreviousFileName = "game.previous.log";

    /// <summary>
    /// 16 &lt;&lt; 20 is 16,777,216 bytes.
    /// </summary>
    const long MaxBytes = 16 << 20;

    readonly Lock gate = new();
    StreamWriter? file;

    public FileLog(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path))
                File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, PreviousFileName), overwrite: true);
            file = new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder cannot be written to: {exception.Message}");
        }
    }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            if (level >= LogLevel.Error)
                Console.Error.WriteLine(line);
            try
            {
                // The length is checked before the write, so the last line may run past the limit.
                // With file null the comparison is false and the line is skipped.
                if (file?.BaseStream.Length < MaxBytes)
                    file.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level,-9} {line}");
            }
            catch (IOException exception)
            {
                Console.Error.WriteLine($"The log ends here: {exception.Message}");
                file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
