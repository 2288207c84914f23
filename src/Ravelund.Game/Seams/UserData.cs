namespace Ravelund.Game;

public sealed class UserData
{
    public string userName = "";
    public static UserData GetInstance() => Instances.GetOrCreate<UserData>();
}
