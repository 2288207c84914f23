/*
 * Tests what ties players together: friend requests and invitations, accounts linked to a social
 * network, and the weekly league. Players send game frames as usual, while push messages and the
 * network are reached over HTTP under /services on the same test server. Tokens join the two
 * sides: a push token registered in a game frame later fetches the messages, and a network sign-in
 * decides whether a game request may use a social id.
 */
using System.Net;
using Ravelund.Server.Tests.Support;

namespace Ravelund.Server.Tests;

public sealed class SocialTests
{
    /// <summary>
    /// Asks the server anew each time, so it shows the state after the latest step. The flag is
    /// true while a request is waiting for an answer.
    /// </summary>
    static async Task<(int, bool)[]> FriendsOf(Player player) =>
        [.. (await player.Data()).userFriends!.friends.Select(friend => (friend.userId, friend.pending))];

    static Task RegisterForPush(Player player, string token) =>
        player.Ask<SetUserPnTokenResponse>(new SetUserPnTokenRequest { pnType = SetUserPnTokenRequest.PnType.GCM, pnToken = token });

    /// <summary>
    /// The name is fixed, so a linked account is recognised by being called "Annie" afterwards.
    /// </summary>
    static Task<UserSNConnectResponse> Link(Player player, string id) =>
        player.Ask<UserSNConnectResponse>(new UserSNConnectRequest { connectedSNUserId = id, userName = "Annie" });

    [Fact]
    public async Task A_friend_request_is_pushed_and_only_its_addressee_accepts()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = (await test.Register("Ann"), await test.Register("Bob"));
        await RegisterForPush(ann, "anns");
        await RegisterForPush(bob, "bobs");
        static Task<OperationErrorEnum> Accept(Player player, Player friend) =>
            player.Try<ConfirmUserFriendResponse>(new ConfirmUserFriendRequest { friendId = friend.UserId, confirm = true });
        async Task<(string?, string?)> Pushed(string token)
        {
            // Exactly one message is allowed, so a request that is pushed twice fails here.
            var message = Assert.Single((await test.GetJson("/services/push", token)).AsArray())!;
            return ((string?)message["friend_name"], (string?)message["is_pending"]);
        }

        await ann.Ask<AddUserFriendResponse>(new AddUserFriendRequest { friendId = bob.UserId, userName = "Somebody else" });
        // The repeated request must not cause a second push. The message also carries the
        // account's name, "Ann", and not the "Somebody else" sent with the first request.
        await ann.Ask<AddUserFriendResponse>(new AddUserFriendRequest { friendId = bob.UserId });
        Assert.Equal(("Ann", "1"), await Pushed("bobs"));
        // Ann sent the request, so she cannot confirm it herself; it must still be pending for Bob
        // afterwards.
        Assert.NotEqual(OP_ERROR_NONE, await Accept(ann, bob));
        Assert.Equal([(ann.UserId, true)], await FriendsOf(bob));

        Assert.Equal(OP_ERROR_NONE, await Accept(bob, ann));
        Assert.Equal(("Bob", "0"), await Pushed("anns"));
        Assert.Equal([(bob.UserId, false)], await FriendsOf(ann));

        // Ann removes the friendship, and it is gone from Bob's list as well.
        await ann.Ask<RemoveUserFriendResponse>(new RemoveUserFriendRequest { friendId = bob.UserId });
        Assert.Empty(await FriendsOf(bob));
    }

    [Fact]
    public async Task An_invite_token_or_a_shared_table_makes_friends_at_once()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = await test.SeatTwoPlayers();
        var cat = await test.Register("Cat");
        var token = (await ann.Ask<GetUserTokenResponse>(new GetUserTokenRequest())).token!;
        // Presents Ann's token whichever inviter is named, so naming Bob tests a token that does
        // not belong to the inviter.
        Task<OperationErrorEnum> FollowLink(Player inviter) => cat.Try<AddUserFriendResponse>(
            new AddUserFriendRequest { friendId = inviter.UserId, fromDeepLink = true, friendToken = token });

        // Ann and Bob sit at the same table, so this plain request needs no confirmation: the list
        // below shows Bob as not pending.
        await bob.Ask<AddUserFriendResponse>(new AddUserFriendRequest { friendId = ann.UserId });
        Assert.Equal(OP_ERROR_UNAUTHORIZED, await FollowLink(bob));
        Assert.Equal(OP_ERROR_NONE, await FollowLink(ann));
        Assert.Equal([(bob.UserId, false), (cat.UserId, false)], await FriendsOf(ann));

        // Ann has to be gone before the invitation is sent, since the answer reports whether she
        // is offline.
        await test.Disconnect(ann);
        var invitation = new FriendGameInviteRequest { inviteFriend = true, friendId = ann.UserId };
        Assert.True((await cat.Ask<FriendGameInviteResponse>(invitation)).friendOffline);
    }

    [Fact]
    public async Task A_social_identity_leads_to_its_account_only_from_a_device_that_signed_in()
    {
        await using var test = await TestServer.Start();
        var (ann, tablet) = (await test.Register("Ann"), await test.Register("Tablet"));
        var ownId = tablet.UserId;
        var (id, _) = await test.SignInToNetwork(ann, "Annie");
        Assert.True((await Link(ann, id)).loginResponse is { userName: "Annie", userImageUrl: not "" });

        // The tablet claims Ann's social id without having signed in to the network. The link
        // fails, and logging in still leads to the tablet's own account.
        tablet.SocialId = id;
        Assert.False((await Link(tablet, id)).success);
        Assert.Equal(ownId, (await tablet.LogIn()).userId);
        var guess = new { name = "annie", password = "barley", deviceId = tablet.DeviceId };
        Assert.Equal(HttpStatusCode.Unauthorized, (await test.Call(HttpMethod.Post, "/services/social/login", body: guess)).StatusCode);

        // Signing in from the tablet is the one thing that changes; the same id now links and logs
        // in to Ann's account.
        var (_, token) = await test.SignInToNetwork(tablet, "Annie");
        Assert.Equal(ann.UserId, (await Link(tablet, id)).loginResponse!.userId);
        Assert.Equal(ann.UserId, (await tablet.LogIn()).userId);

        // The right lasts only as long as the sign-in. After the logout the tablet falls back to
        // its own account, which was kept meanwhile, and the token is refused.
        await test.Call(HttpMethod.Post, "/services/social/logout", token);
        Assert.Equal(ownId, (await tablet.LogIn()).userId);
        Assert.Equal(HttpStatusCode.Unauthorized, (await test.Call(HttpMethod.Get, "/services/social/me", token)).StatusCode);
    }

    [Fact]
    public async Task Players_who_registered_through_the_network_find_each_other_there()
    {
        await using var test = await TestServer.Start();
        var (ann, bob) = (await test.Device("Ann"), await test.Device("Bob"));
        (ann.SocialId, var token) = await test.SignInToNetwork(ann, "Ann");
        (bob.SocialId, _) = await test.SignInToNetwork(bob, "Bob");
        // The accounts are created only now, after the social ids are set, so that they carry
        // those ids from the start. That is why the players begin as bare devices and not with
        // Register.
        await ann.CreateAccount();
        await bob.CreateAccount();

        var me = await test.GetJson("/services/social/me?fields=first_name,picture", token);
        Assert.Equal("Ann", (string?)me["first_name"]);
        Assert.StartsWith("<svg", await test.Http.GetStringAsync((string)me["picture"]!["data"]!["url"]!));

        var request = new GetUserFriendsLeaderboardRequest();
        // The ids from the network's friend list are passed to the game server, which turns them
        // into players. Neither player has added the other in the game.
        var known = await test.GetJson("/services/social/me/friends", token);
        request.friends.AddRange(known["data"]!.AsArray().Select(row => (string)row!["id"]!));
        var friend = Assert.Single((await ann.Ask<GetUserFriendsLeaderboardResponse>(request)).players);
        Assert.Equal((bob.UserId, bob.SocialId), (friend.userId, friend.snUserId));
    }

    [Fact]
    public async Task Each_week_the_top_thirty_of_a_group_rise_and_those_past_eightieth_fall()
    {
        await using var test = await TestServer.Start();
        var players = new List<Player>();
        // Groups hold 100, so 300 players fill three. Players 0 to 99 share the first, which puts
        // both late and the opponent beaten below in the same group as first.
        for (var number = 0; number < 300; number++)
            players.Add(await test.Register($"Player {number}"));
        var (first, late) = (players[0], players[98]);
        static Task<GetUserLeagueResponse> League(Player player) => player.Ask<GetUserLeagueResponse>(new GetUserLeagueRequest());

        await late.Beat(players[99]);
        var league = await League(first);
        Assert.Equal(100, league.players.Count);
        // Late was the 99th to register, so rank 1 comes from the win and not from the order of
        // arrival.
        Assert.Equal((late.UserId, 1, 2), (league.players[0].userId, league.players[0].rank, league.players[0].score));
        var board = await players[50].Ask<GetLeaderboardResponse>(new GetLeaderboardRequest());
        // The board holds the top ten and five ranks either side of the asker. Late's win pushes
        // players[50] from 51st to 52nd, hence ranks 47 to 57.
        Assert.Equal([.. Enumerable.Range(1, 10), .. Enumerable.Range(47, 11)], board.players.Select(row => row.rank));
        Assert.Equal((late.UserId, 3), (board.players[0].userId, board.players[0].score));

        test.Wait(league.secondsRemainsTillEnd);
        league = await League(late);
        // Thirty from each of the three groups rise, which makes 90 in the next division. Scores
        // start again at 0, and a new week of 604,800 seconds begins.
        Assert.True(league is { division: LeagueDivision.ROOKIE_II, players.Count: 90, secondsRemainsTillEnd: 7 * 86_400 });
        Assert.All(league.players, row => Assert.Equal(0, row.score));
        // The same shift by one place puts players[29] at rank 31, just short of rising.
        Assert.Equal(LeagueDivision.ROOKIE_I, (await League(players[29])).division);

        test.Wait(league.secondsRemainsTillEnd);
        var divisions = new List<int>();
        // The ranks come from the list fetched before the week ended, the divisions from a new
        // request after it. Ranks 30 and 31 straddle the line for rising, 80 and 81 the one for
        // falling, so from division 2 they end in 3, 2, 2 and 1.
        foreach (var rank in (int[])[30, 31, 80, 81])
            divisions.Add((int)(await League(players.Single(player => player.UserId == league.players[rank - 1].userId))).division);
        Assert.Equal([3, 2, 2, 1], divisions);
    }
}
