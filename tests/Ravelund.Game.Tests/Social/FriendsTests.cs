/*
 * Follows friendships through the ways they come about: a request answered in a popup or in the
 * friends panel, an invite link and a push message. The players are clients of one world, so what
 * one does has to reach the other through the server. Several tests end by restarting a client and
 * reading its friends again, which shows what lasts beyond the running game. Others feed a list or
 * a message straight into Friends or Inbox to reach cases that the server would not produce.
 */
namespace Ravelund.Game.Tests.Social;

public sealed class FriendsTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_request_pops_up_waits_in_its_tab_and_once_accepted_shows_in_both_lists_until_one_removes_the_other()
    {
        // The name holds a markup tag, and the searches below expect it on the screen as typed,
        // not swallowed as formatting.
        var (ann, bob) = (world.AddPlayer("<b>Anna"), world.AddPlayer("Bobby"));
        ann.AskToBeFriends(bob.Id);
        bob.RunUntil(() => bob.Shows("Friend Request") && bob.Shows("<b>Anna"));
        bob.Run(1);
        bob.Screenshot("social-friend-request");
        // A close button is listed by its name, so it would show up in the comparison. The popup
        // must offer the two answers and nothing else.
        var answers = bob.Get<FriendRequestPopupDialog>().GetAll<AnimatedButton>()
            .Select(button => button.Name == "CloseButton" ? button.Name : button.Text);
        Assert.Equal(["Decline", "Accept"], answers);
        // Escape puts the popup away without an answer, so the request must still be counted in
        // its tab.
        bob.PressKey(Key.Escape);

        bob.Open(HomeDialog.PanelsEnum.Friends);
        bob.Click("Requests (1)");
        bob.Click("<b>Anna");
        bob.Click("Accept");
        bob.Answer("You are now\nfriends with:\n\n<b>Anna");
        // The label has lost its "(1)" once the request is accepted.
        Assert.Contains("Requests", bob.Texts);

        ann.Open(HomeDialog.PanelsEnum.Friends);
        ann.Click("Bobby");
        ann.RunUntil(() => ann.Shows("LVL 1") && ann.Shows("0/0"));
        ann.Run(1);
        ann.Screenshot("social-player-info");
        ann.Click("Remove");
        ann.Answer("Are you sure\nyou want to remove\nBobby", "Remove");
        ann.RunUntil(() => !ann.Shows("Bobby"));
        // Bob did nothing himself: Ann's removal must have taken her from his list too.
        Assert.Equal(0, world.Restart(bob).Friends.GetFriendsCount());
    }

    [Fact]
    public void A_declined_request_is_gone_for_good_once_the_server_agrees_and_answering_it_twice_leaves_the_buttons_working()
    {
        var (ann, bob) = (world.AddPlayer("Anna"), world.AddPlayer("Bobby"));
        ann.AskToBeFriends(bob.Id);
        bob.RunUntil(() => bob.Shows("Decline"));
        // The server turns this answer away, so the request has to stay pending on the client and
        // not vanish ahead of the server's consent.
        bob.ClickWhileTurnedAway("Decline");
        Assert.True(bob.Friends.GetFriend(ann.Id) is { pending: true });

        bob.Do(() => UIManager.CreateDialog<FriendRequestPopupDialog>().Init(ann.Id, "Anna", "", 0));
        bob.Click("Decline");
        bob.RunUntil(() => bob.Friends.GetFriendsCount() == 0 && !PopupDialog.IsAnyOpen);

        // No request is left by now, so accepting one fails. The second click on Accept goes
        // through only if the failure has left the button working.
        bob.Do(() => UIManager.CreateDialog<FriendRequestPopupDialog>().Init(1001, "Anna", "", 0));
        bob.Click("Accept");
        bob.Answer("Something went wrong");
        bob.Click("Accept");
        Assert.Equal(0, world.Restart(ann).Friends.GetFriendsCount());
    }

    [Fact]
    public void Add_Friend_goes_once_it_is_answered_and_a_request_that_the_server_never_got_makes_no_friend()
    {
        var ann = world.AddPlayer("Anna");
        var (bob, cid) = (world.Server.AddAccount("Bobby"), world.Server.AddAccount("Cid"));
        ann.Do(() => UIManager.CreateDialog<PlayerInfoPopupDialog>().Init(bob, "Bobby", "", null, showSocialButtons: true));
        ann.Run(1);
        // The block keeps the request from the server. The button still goes, no error is shown,
        // and Bob must not turn up as a friend.
        world.Server.Block(ann.Id);
        ann.Click("Add Friend");
        ann.RunUntil(() => !ann.Shows("Add Friend"));
        ann.Run(1);
        Assert.False(ann.Shows("Something went wrong"));
        Assert.Null(ann.Friends.GetFriend(bob));
        world.Server.Unblock(ann.Id);
        // The next request needs a working connection again, so the test waits for the client and
        // the server to reach each other.
        ann.RunUntil(() => ann.Comm.IsReady() && world.Server.Reaches(ann.Id));

        ann.PressKey(Key.Escape);
        ann.RunUntil(() => !PopupDialog.IsAnyOpen);
        ann.Do(() => UIManager.CreateDialog<PlayerInfoPopupDialog>().Init(cid, "Cid", "", null, showSocialButtons: true));
        ann.Run(1);
        ann.Click("Add Friend");
        // This request does arrive, and Cid is listed as pending until he answers.
        ann.RunUntil(() => ann.Friends.GetFriend(cid) is { pending: true } && !ann.Shows("Add Friend"));
    }

    [Fact]
    public void An_invite_link_makes_friends_of_both_whatever_is_in_the_name_and_even_before_the_game_runs()
    {
        var ann = world.AddPlayer("Anna");
        // The characters &, = and % have a meaning of their own in a link's query. The name comes
        // back whole only if it is escaped on the way in and unescaped on the way out.
        ann.ConnectInSettings("Ann & Co=50%");
        // LaunchAs does not wait for the home screen, so the link comes in early and has to be
        // kept until the game can deal with it.
        var bob = world.LaunchAs("Bobby");
        bob.OpenLink(ann.ShareFriendLink());

        bob.Answer("You are now\nfriends with:\n\nAnn & Co=50%");
        ann.RunUntil(() => ann.Shows("Bobby"));
        ann.Screenshot("social-friends");
        Assert.False(world.Restart(bob).Friends.GetFriend(ann.Id)!.pending);
    }

    [Fact]
    public void A_forged_link_makes_no_friends_and_one_opened_while_minimised_does()
    {
        var (ann, bob) = (world.AddPlayer("Anna"), world.AddPlayer("Bobby"));
        var link = ann.ShareFriendLink();
        // An extra 0 in front of the token is enough to make it wrong while the rest of the link
        // stays valid.
        bob.OpenLink(link.Replace("user_token%3D", "user_token%3D0"));
        bob.Answer("Something went wrong");
        Assert.Equal(0, bob.Friends.GetFriendsCount());

        bob.Context.SetPaused(true);
        // The shared address carries the real link, escaped, in its "link" parameter. Parsing the
        // query unwraps it, and the inbox gets it while the game is paused; the answer comes after
        // the pause.
        bob.Inbox.OnLinkReceived(System.Web.HttpUtility.ParseQueryString(new Uri(link).Query)["link"]!);
        bob.Context.SetPaused(false);
        bob.Answer("You are now\nfriends with:");
    }

    [Fact]
    public void A_full_list_takes_nobody_more()
    {
        var (ann, bob) = (world.AddPlayer("Anna"), world.AddPlayer("Bobby"));
        var full = new GetUserFriendsResponse();
        // The 200 friends, 5000 to 5199, exist on Bob's client only. They fill the list to its
        // limit, so the link must be turned down and Ann gets no friend either.
        full.friends.AddRange(Enumerable.Range(5000, 200).Select(id => new UserFriendInfo { userId = id, userName = $"Friend {id}" }));
        bob.Friends.Init(full);

        bob.OpenLink(ann.ShareFriendLink());

        bob.Answer("You have reached the maximum\nof 200 friends.");
        Assert.Equal(0, ann.Friends.GetFriendsCount());
    }

    [Fact]
    public void A_friend_from_an_unknown_social_network_is_logged_and_counts_as_one_made_in_the_game()
    {
        var ann = world.AddPlayer("Anna");
        var list = new GetUserFriendsResponse();
        // 9 stands for no known network. The friend is kept all the same, with the type NONE, so
        // one odd entry does not cost the player a friend.
        list.friends.Add(new UserFriendInfo { userId = 5000, userName = "Elsewhere", snType = 9 });
        ann.Do(() => ann.Friends.Init(list));

        Assert.True(ann.Log.Has("Failed to read the social network of friend 5000"));
        Assert.Equal(SNType.SNTypeEnum.NONE, ann.Friends.GetFriend(5000)!.snType);
    }

    /// <summary>
    /// Each case spoils one key of an otherwise complete message: null takes the key out, another
    /// value replaces it. "x" is no number, "7" is one but names no known message, and 99999999999
    /// is beyond the range of an int.
    /// </summary>
    [Theory]
    [InlineData("msg_id", null, "Missing msg_id")]
    [InlineData("msg_id", "x", "failed to parse msg_id: x")]
    [InlineData("msg_id", "7", "unknown msg_id: 7")]
    [InlineData("friend_id", "99999999999", "onFriendInvitePN failed")]
    [InlineData("is_pending", null, "onFriendInvitePN failed")]
    public void A_malformed_push_message_is_logged_and_changes_nothing(string key, string? value, string logged)
    {
        var ann = world.AddPlayer("Anna");
        Dictionary<string, string> message = new()
        {
            ["msg_id"] = "1024",
            ["friend_id"] = "7",
            ["friend_name"] = "Bob",
            ["friend_level"] = "3",
            ["is_pending"] = "1",
        };
        if (value == null)
            message.Remove(key);
        else
            message[key] = value;

        ann.Inbox.OnMessageReceived(message);

        Assert.True(ann.Log.Has(logged));
        Assert.Equal(0, ann.Friends.GetFriendsCount());
    }
}
