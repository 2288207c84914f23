/*
 * Puts non-empty folders where the program expects its lock and log files, and checks that it
 * still starts. The folders must exist before Start, and the inner "kept" folder shows that each
 * was renamed whole, not emptied.
 */
namespace Ravelund.Desktop.Tests;

public sealed class ProfileFolderTests
{
    [Fact]
    public void Folders_in_the_place_of_the_lock_and_the_logs_are_set_aside_and_the_window_opens()
    {
        using var game = new GameProcess();
        string[] names = ["lock", "game.log", "game.previous.log"];
        foreach (var name in names)
            Directory.CreateDirectory(Path.Combine(game.ProfileDirectory, name, "kept"));

        game.Start();
        game.WaitForLog("The window is open");

        foreach (var name in names)
        {
            Assert.Contains($"Set {name} aside as {name}.corrupt: A folder stands in its place.", game.Log, StringComparison.Ordinal);
            Assert.True(Directory.Exists(Path.Combine(game.ProfileDirectory, $"{name}.corrupt", "kept")));
        }
    }
}
