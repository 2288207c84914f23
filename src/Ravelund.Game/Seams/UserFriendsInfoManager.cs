/*
 * Shared receiver of the friends response; Init keeps nothing from it.
 */
namespace Ravelund.Game;

public sealed class UserFriendsInfoManager
{
    public static UserFriendsInfoManager GetInstance() => Instances.GetOrCreate<UserFriendsInfoManager>();
    public void Init(GetUserFriendsResponse response) { }
}
