/*
 * Keeps the user's name, id and deck in memory, and the two mute settings in Prefs.
 */
namespace Ravelund.Game;

public sealed class UserData
{
    public string userName = "";
    /// <summary>
    /// Read and written through Prefs with no field between; 1 means muted, and any other number
    /// reads as not muted.
    /// </summary>
    public bool muteSound { get => Prefs.GetInt("muteSound") == 1; set => Prefs.SetInt("muteSound", value ? 1 : 0); }
    public bool muteMusic { get => Prefs.GetInt("muteMusic") == 1; set => Prefs.SetInt("muteMusic", value ? 1 : 0); }
    public static UserData GetInstance() => Instances.GetOrCreate<UserData>();
    public int userId;
    /// <summary>
    /// Eight slots, each null until filled, so loops over the deck must allow for nulls.
    /// </summary>
    public UserCard?[] userDeckCards = new UserCard?[8];
}
