/*
 * Runs two or three clients in one TestWorld to check how friends are made and how invitations to
 * play reach them, by request or by link. TwoFriends sets up the pair that most tests start from,
 * and Invite sends a request past the host's screens and gives the guest a second to receive it.
 * What the guest then sees depends on their state: a popup, a popup held back until they finish
 * reading, an inbox entry during a match, or nothing if another invitation is already on screen.
 */
namespace Ravelund.Game.Tests.Social;

public sealed class InvitationTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_opponent_added_after_a_match_is_a_friend_on_both_sides_and_can_be_played_again()
    {
        var (ann, bob) = world.SeatTwoPlayers();
        bob.GiveUp();
        ann.RunUntil(() => ann.Lobby != null);
        ann.Click(ann.Lobby!.addFriendButton, withinSeconds: 20);
        // The pattern is false for null as well as for a pending friend, so this waits until both
        // lists hold a confirmed entry.
        world.RunUntil(() => ann.Friends.GetFriend(bob.Id) is { pending: false } && bob.Friends.GetFriend(ann.Id) is { pending: false });
        foreach (var player in (TestPlayer[])[ann, bob])
        {
            // The lobby may have closed by itself within these six seconds, so Escape is pressed
            // only if it is still there.
            player.Run(6);
            if (player.Lobby != null)
                player.PressKey(Key.Escape);
            player.WaitForHomeTab();
        }

        ann.Open(HomeDialog.PanelsEnum.Friends);
        ann.Click("Bobby");
        ann.Click("Play");
        bob.Click("Accept", withinSeconds: 20);
        world.RunUntil(() => ann.IsToPlay && bob.Match.isGameRunning);
        ann.Run(2);
        ann.Screenshot("social-friend-game");
        ann.Kick();
        world.FinishTurn(ann, bob);

        // The positions are compared without a tolerance: both clients must work out the same end
        // of the turn.
        Assert.Equal(ann.BallPositions, bob.BallPositions);
    }

    [Fact]
    public void An_invitation_waits_until_the_player_has_closed_what_they_were_reading()
    {
        var (ann, bob) = TwoFriends();
        bob.Open(HomeDialog.PanelsEnum.Friends);
        bob.Click("<b>Anna");
        bob.Run(1);

        Invite(ann, bob);
        // Invite has already run the guest for a second, so the popup is being held back and is
        // not merely late.
        Assert.Null(bob.Find<InvitationToPlayPopupDialog>());
        bob.PressKey(Key.Escape);

        bob.RunUntil(() => bob.Find<InvitationToPlayPopupDialog>() != null, withinSeconds: 1);
    }

    [Fact]
    public void An_invitation_during_a_match_lands_in_the_inbox_and_is_put_away_without_the_server()
    {
        var (ann, bob) = TwoFriends();
        // Setting the flag by hand is enough to make the client treat itself as busy, without
        // seating anyone at a table. It is cleared again before the inbox is opened.
        bob.Match.isGameRunning = true;
        Invite(ann, bob);
        bob.Match.isGameRunning = false;
        Assert.Null(bob.Find<InvitationToPlayPopupDialog>());
        // The invitation and the welcome entry make two. Putting the invitation away leaves one,
        // and the restart must not bring it back.
        Assert.Equal(2, bob.Inbox.GetPendingNotificationsCount());

        bob.Open(home => home.OnNotificationsButtonClicked());
        bob.Click("<b>Anna invited you to play.");
        bob.Run(1);
        bob.Screenshot("social-inbox-invitation");
        bob.Click(bob.Get<HomeNotificationsPanel>().GetAll<AnimatedButton>().First());
        bob.RunUntil(() => bob.Inbox.GetPendingNotificationsCount() == 1);

        Assert.Single(world.Restart(bob).Inbox.GetNotifications());
    }

    /// <summary>
    /// The cases differ in depth: one popup open, or a second one opened from it. Accepting must
    /// clear the whole stack.
    /// </summary>
    [Theory]
    [InlineData("PLAY")]
    [InlineData("PLAY", "Train")]
    public void An_invitation_accepted_over_another_popup_takes_that_popup_away_with_it(params string[] opened)
    {
        var (ann, bob) = TwoFriends();
        bob.WaitForHomeButtons();
        foreach (var button in opened)
            bob.Click(button);
        bob.Run(1.5f);

        ann.Open(home => home.OpenSelectFriendToPlayPanel());
        ann.Click("Bobby");
        ann.Click("Play");
        bob.Click("Accept", withinSeconds: 20);
        world.RunUntil(() => ann.Match.isGameRunning && bob.Match.isGameRunning, withinSeconds: 20);
        Assert.False(bob.Do(() => PopupDialog.IsAnyOpen));
        Assert.DoesNotContain("Let's play!", bob.Texts);
    }

    [Fact]
    public void A_second_invitation_from_somebody_else_while_one_is_on_screen_is_dropped()
    {
        var (ann, bob) = TwoFriends();
        var cat = world.AddPlayer("Cathy");
        cat.Befriend(bob);
        Invite(ann, bob);
        var popup = bob.Get<InvitationToPlayPopupDialog>();
        // Counted after the first invitation, so that the second can be shown to add nothing to
        // the inbox and to leave the popup with its first sender.
        var waiting = bob.Inbox.GetPendingNotificationsCount();

        Invite(cat, bob);
        Assert.Equal((ann.Id, waiting), (popup.GetUserId(), bob.Inbox.GetPendingNotificationsCount()));
        Assert.DoesNotContain(bob.Inbox.GetNotifications(), entry => entry.title == "Cathy invited you to play.");
    }

    [Fact]
    public void A_game_link_from_the_friends_room_invites_a_stranger_unless_its_table_is_unknown()
    {
        var (ann, _) = TwoFriends();
        var cat = world.AddPlayer("Cathy");
        ann.Open(home => home.OpenSelectFriendToPlayPanel());
        ann.Screenshot("social-choose-friend");
        ann.Click("Invite Others");
        ann.Answer("Invitation link copied\nto clipboard.", "Cancel");

        // The table number sits inside an encoded part of the link, where "=" is written %3D, so
        // the replacement must use that form too. The altered link goes first, while no popup can
        // be left over from the good one.
        cat.OpenLink(ann.Shell.Clipboard.Replace("table_type%3D1", "table_type%3D9"));
        cat.RunUntil(() => cat.Log.Has("onDynamicLink failed: table_type 9 is unknown"));
        Assert.Null(cat.Find<InvitationToPlayPopupDialog>());

        cat.OpenLink(ann.Shell.Clipboard);
        cat.RunUntil(() => cat.Find<InvitationToPlayPopupDialog>() != null);
    }

    [Fact]
    public void A_link_cannot_send_the_game_to_a_strange_server_or_picture()
    {
        var ann = world.AddPlayer("Anna");
        Dictionary<string, string> link = new()
        {
            ["user_id"] = "7",
            ["user_name"] = "Mallory",
            ["user_token"] = "x",
            ["user_level"] = "1",
            ["user_image_url"] = "http://192.0.2.1/tracker.png",
            ["server_ip"] = "192.0.2.1",
            ["port"] = "4480",
            ["table_type"] = "1",
            ["scene_room_id"] = "1",
        };

        var invitation = ann.Do(() => GameInvitation.FromLink(new(link.GetValueOrDefault)));

        // The address and picture in the link are ignored: the invitation carries the server that
        // the client already uses and an empty picture.
        Assert.Equal((world.Server.Host, world.Server.Port, ""), (invitation.ServerIp, invitation.Port, invitation.ImageUrl));
    }

    /// <summary>
    /// The first link lacks the id and the second the name, and the second arrives during a match.
    /// The sender is checked before either the kind or the match can end the handling, so both are
    /// logged.
    /// </summary>
    [Theory]
    [InlineData("op=chat&user_name=Mallory", false, "user_id is missing")]
    [InlineData("op=game&user_id=7", true, "user_name is missing")]
    public void Every_link_with_a_kind_must_name_its_sender_whether_or_not_it_is_acted_on(string query, bool playing, string logged)
    {
        var ann = world.AddPlayer("Anna");
        ann.Match.isGameRunning = playing;

        ann.Do(() => ann.Inbox.OnLinkReceived($"https://ravelund.example/invite?{query}"));

        Assert.True(ann.Log.Has($"onDynamicLink failed: {logged}"));
    }

    static void Invite(TestPlayer host, TestPlayer guest)
    {
        var invitation = new FriendGameInviteRequest { friendId = guest.Id, inviteFriend = true, tableType = 1, visualRoomId = 1 };
        // A refused request fails the test here, and not later as a popup that never came.
        Assert.Equal(OperationErrorEnum.OP_ERROR_NONE, host.Ask<FriendGameInviteResponse>(invitation).error);
        guest.Run(1);
    }

    (TestPlayer Ann, TestPlayer Bob) TwoFriends()
    {
        // Anna's name looks like markup. The tests search for it letter for letter, so labels must
        // show it as it was typed.
        var (ann, bob) = (world.AddPlayer("<b>Anna"), world.AddPlayer("Bobby"));
        ann.Befriend(bob);
        return (ann, bob);
    }
}
