namespace Ravelund.Game.Net;

// The ready-made fetches of what the player owns.
public sealed partial class CommManager
{
    static UserData Player => UserData.GetInstance();

    public void GetUserData(Action<bool> callback) => Request<GetUserDataResponse>(new GetUserDataRequest(), reply =>
    {
        if (reply?.error != OperationErrorEnum.OP_ERROR_NONE
            || reply is not { userLeague: { } league, userCards: { } cards, userLockers: { } lockers })
        {
            callback(false);
            return;
        }

        Player.userDataReceivedTime = Time.Unscaled;
        Player.userLeagueResponse = league;
        Player.InitUserCards(cards);
        Player.InitUserLockers(lockers);
        if (reply.userRooms != null)
            RoomsInfoManager.GetInstance().OnUserRoomsResponse(reply.userRooms);
        if (reply.userFriends != null)
            UserFriendsInfoManager.GetInstance().Init(reply.userFriends);
        callback(true);
    });

    public void GetUserLeague(Action? callback = null) => Request<GetUserLeagueResponse>(new GetUserLeagueRequest(), reply =>
    {
        if (reply != null)
            Player.userLeagueResponse = reply;
        callback?.Invoke();
    });

    public void GetUserCards(Action? callback = null) => Request<GetUserCardsResponse>(new GetUserCardsRequest(), reply =>
    {
        if (reply != null)
            Player.InitUserCards(reply);
        callback?.Invoke();
    });

    public void GetUserLockers(Action? callback = null) =>
        RequestBody(new GetUserLockersRequest(), ProtocolMessagesIdsEnum.GET_USER_LOCKERS_RESPONSE, body =>
        {
            // A player without lockers gets a reply with nothing in it; no reply at all says nothing about the slots.
            if ((body is [] ? new GetUserLockersResponse() : Decode<GetUserLockersResponse>(body)) is { } lockers)
                Player.InitUserLockers(lockers);
            callback?.Invoke();
        });
}
