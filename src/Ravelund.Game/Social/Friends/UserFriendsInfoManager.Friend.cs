/*
 * Holds one entry of the manager's dictionary. Id, name and picture are fixed, with a null turned
 * into an empty string, while the manager changes the other fields in place. The time of the last
 * game offer is also kept in the prefs, so a new object for the same user reads it back.
 */
namespace Ravelund.Game.Social;

public sealed partial class UserFriendsInfoManager
{
    /// <summary>A friend, or while <see cref="pending"/> a request from either side.</summary>
    public sealed class Friend(int userId, string? userName, string? userImageUrl, int score)
    {
        public readonly int userId = userId;
        public readonly string userName = userName ?? "";
        public readonly string userImageUrl = userImageUrl ?? "";

        /// <summary>In trophies.</summary>
        public int score = score;

        public bool pending;
        public SNType.SNTypeEnum snType;
        public string snUserId = "";
        public DateTime? lastGameOfferTime = UtilsEngine.GetDateTimeFromPrefs(OfferKey(userId));

        public void OnGameOffer()
        {
            lastGameOfferTime = Time.LocalNow;
            UtilsEngine.SetDateTimeToPrefs(OfferKey(userId), lastGameOfferTime.Value);
        }

        public void ResetPendingGameOffer()
        {
            // Both copies go, or the next object made for this user would read the old time again.
            Prefs.Delete(OfferKey(userId));
            lastGameOfferTime = null;
        }

        /// <summary>An earlier offer never holds back another.</summary>
        public bool IsGameOfferPending() => false;

        static string OfferKey(int userId) => $"fgo_{userId}";
    }
}
