namespace Ravelund.Desktop;

/// <summary>Keeps two windows from playing as one profile, and overwriting each other's files.</summary>
static class ProfileLock
{
    public const string FileName = "lock";

    /// <summary>Null while another process holds the profile.</summary>
    public static IDisposable? TryTake(string profileDirectory)
    {
        var path = Path.Combine(profileDirectory, FileName);
        try
        {
            Directory.CreateDirectory(profileDirectory);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder cannot be written to: {exception.Message}");
        }
    }
}
