/*
 * Forwards each call to the settings of whichever game is current at that moment, so it keeps no
 * state and needs a current game.
 */
namespace Ravelund.Engine.Storage;

/// <summary>The current game's <see cref="StoredSettings"/>.</summary>
public static class Prefs
{
    static StoredSettings Settings => GameContext.Current.Settings;

    public static bool HasKey(string key) => Settings.HasKey(key);

    /// <summary>
    /// Kinds are not converted: after SetFloat on a key, this gives the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Settings.GetInt(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Settings.GetFloat(key, fallback);

    public static string GetString(string key, string fallback = "") => Settings.GetString(key, fallback);

    /// <summary>
    /// Drops a value of another kind under the same key; setting an equal value causes no write.
    /// </summary>
    public static void SetInt(string key, int value) => Settings.SetInt(key, value);

    public static void SetFloat(string key, float value) => Settings.SetFloat(key, value);

    public static void SetString(string key, string value) => Settings.SetString(key, value);

    public static void Delete(string key) => Settings.Delete(key);

    public static void DeleteAll() => Settings.DeleteAll();

    /// <summary>Writes now, without waiting for the end of the frame.</summary>
    public static void Save() => Settings.Save();
}
