namespace Ravelund.Game;

public sealed class UserData
{
    public string userName = "";
    public static UserData GetInstance() => Instances.GetOrCreate<UserData>();
    public int userId;
    public UserCard?[] userDeckCards = new UserCard?[8];
}
