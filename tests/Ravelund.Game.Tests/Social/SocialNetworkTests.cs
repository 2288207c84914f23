namespace Ravelund.Game.Tests.Social;

public sealed class SocialNetworkTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Connecting_brings_the_network_name_and_friends_and_disconnecting_takes_only_those_friends_away()
    {
        var (ann, bob, cat) = (world.AddPlayer("Anna"), world.AddPlayer("Bobby"), world.AddPlayer("Cathy"));
        // Cathy becomes a friend inside the game and not through the network, which makes her the
        // one who must remain after disconnecting.
        ann.Befriend(cat);
        bob.ConnectInSettings("Bob O'Neil");
        // The apostrophe becomes a space, and client and server must agree on the result.
        Assert.Equal(("Bob O Neil", "Bob O Neil"), (bob.Data.userName, bob.Account.Name));

        ann.OpenFriendsLeaderboard();
        ann.Screenshot("social-friends-leaderboard");
        var list = ann.Find<HomeFriendsLeaderboardPanel>()!.scrollRect;
        Assert.True(ann.Shows("Connect") && ann.Shows("Find Friends"));
        // The list's lower bound lies near 450 while the connect buttons are shown and near 150
        // once they are gone, a shift of 300 units.
        Assert.InRange(list.CanvasBounds.Min.Y, 450, 455);
        ann.SignIn("Ann", button: "Find Friends");
        // All three conditions must hold in the same moment, as the friend's name and the
        // vanishing of the buttons need not arrive together.
        ann.RunUntil(() => ann.Shows("Bob O Neil") && !ann.Shows("Connect") && !ann.Shows("Find Friends"));
        ann.Run(1);
        Assert.InRange(list.CanvasBounds.Min.Y, 150, 155);
        ann.Screenshot("social-friends-leaderboard-connected");

        ann = world.Restart(ann);
        // Bob and Cathy must both be back after the restart, so the link itself has outlived it.
        ann.RunUntil(() => ann.Friends.GetFriendsCount() == 2);
        ann.Open(home => home.OnSettingsButtonClicked());
        ann.Click("Disconnect");
        // Disconnecting sends the game back through loading. Without waiting for that first,
        // WaitUntilHome could be satisfied by the home screen that is about to go.
        ann.RunUntil(() => !ann.IsPastLoading);
        ann.WaitUntilHome();
        Assert.Equal("Cathy", Assert.Single(ann.Friends.GetFriendsList(false, false)).userName);
    }

    [Fact]
    public void An_identity_that_another_account_owns_switches_to_that_account_with_its_own_inbox_and_messages()
    {
        var ann = world.AddPlayer("Anna");
        ann.ConnectInSettings("Ann", "offside");
        var annId = ann.Id;
        ann.Dispose();
        var laptop = world.AddPlayer("Laptop");
        // Marks the laptop's own notification as collected, so that the uncollected one found
        // after the switch can be told apart as belonging to Anna's account.
        laptop.Inbox.OnNotificationCollected(laptop.Inbox.GetNotifications()[0]);

        laptop.OpenFriendsLeaderboard();
        laptop.SignIn("Ann", "off");
        laptop.RunUntil(() => laptop.Shows("That name has another password."));
        laptop.Screenshot("social-sign-in");
        Assert.DoesNotContain("off", laptop.Texts);
        // The field still holds "off", so typing "side" completes "offside". A sheet that cleared
        // the field after the refusal would send the wrong password again.
        laptop.Click(laptop.Find<TextField>()!);
        laptop.Type("side");
        laptop.Click("Sign in");
        laptop.RunUntil(() => laptop.Id == annId);
        laptop.WaitUntilHome().Run(3);

        // The switch must lead back to the leaderboard from which the player signed in.
        Assert.NotNull(laptop.Find<HomeFriendsLeaderboardPanel>());
        Assert.False(Assert.Single(laptop.Inbox.GetNotifications()).collected);
        // The request is addressed to Anna's id, so seeing it on the laptop shows that the server
        // now sends her messages there.
        world.AddPlayer("Bobby").AskToBeFriends(annId);
        laptop.RunUntil(() => laptop.Shows("Friend Request"));
    }

    [Fact]
    public void A_refused_link_is_forgotten_and_a_cancelled_sign_in_is_no_error()
    {
        var ann = world.AddPlayer("Anna");
        ann.ConnectInSettings("Ann");
        ann.Get<FBManager>().Logout();
        ann.WaitUntilHome();

        ann.Open(home => home.OnSettingsButtonClicked());
        // After the logout this account accepts "Ann" again but refuses any other name. The second
        // round needs the Connect button to work after the first refusal.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            ann.SignIn("Somebody else");
            ann.Answer("Something went wrong");
        }
        Assert.Null(ann.Data.connectedSNType);

        ann.Click("Connect");
        // Answer is used on the sign-in sheet itself here, choosing Cancel; no popup may be left
        // open afterwards.
        ann.Answer("Stand-in social network", "Cancel");
        Assert.False(ann.Do(() => PopupDialog.IsAnyOpen));
        ann.SignIn("Ann");
        // The settings panel goes away when the link succeeds, which is also what
        // ConnectInSettings waits for.
        ann.RunUntil(() => HomeSettingsPanel.GetInstance() == null);
    }

    // A rebuild of the list while the network has let the player in, and before the link is refused, hides its Connect button.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_connect_from_a_list_of_friends_offers_to_connect_again(bool leaderboard)
    {
        var ann = world.AddPlayer("Anna");
        ann.ConnectInSettings("Ann");
        ann.Get<FBManager>().Logout();
        ann.WaitUntilHome();
        if (leaderboard)
            ann.OpenFriendsLeaderboard();
        else
            ann.Open(HomeDialog.PanelsEnum.Friends);
        Action rebuild = leaderboard ? ann.Get<HomeFriendsLeaderboardPanel>().Init : ann.Get<HomeFriendsPanel>().Init;

        ann.SignIn("Somebody else", button: leaderboard ? "Find Friends" : "Connect");
        // Stops as soon as the network reports the login, which is before the refusal has been
        // answered, so that the rebuild falls into exactly that gap.
        ann.RunUntil(() => ann.Get<FBManager>().IsLoggedin());
        ann.Do(rebuild);
        Assert.False(ann.Shows("Connect"));
        ann.Answer("Something went wrong");
        Assert.True(ann.Shows("Connect"));
    }

    [Fact]
    public void A_newcomer_may_register_through_the_network()
    {
        var ann = world.Launch("ann", () => Veteran.Store(""));
        ann.RunUntil(() => ann.Find<RegisterDialog>() != null);

        ann.SignIn("Annabel", button: "Use my profile");
        ann.WaitUntilHome();

        Assert.Equal("Annabel", ann.Account.Name);
        // The picture is stored as "fb" followed by the network's user id, not as a full address.
        Assert.Equal($"fb{ann.Data.connectedSNUserId}", ann.Data.userImageUrl);
    }

    [Fact]
    public void A_failed_sign_in_on_the_registration_says_so_without_greeting_a_player_who_has_no_name()
    {
        world.Settings = world.Settings with { GraphAddress = "" };
        var ann = world.Launch("ann", () => Veteran.Store(""));
        ann.RunUntil(() => ann.Find<RegisterDialog>() != null);

        // Clicked directly, because SignIn would go on to wait for a sheet, and here the error is
        // expected instead.
        ann.Click("Use my profile");
        ann.RunUntil(() => ann.Shows("Something went wrong"));

        Assert.False(ann.Shows("Hi"));
        // The dialog must stay, so that she can still register.
        Assert.NotNull(ann.Find<RegisterDialog>());
    }

    [Fact]
    public void A_network_id_that_looks_like_an_address_stays_one_part_of_the_picture_address()
    {
        var ann = world.Launch("ann", () => Veteran.Store(""));
        ann.RunUntil(() => ann.Find<RegisterDialog>() != null);
        var graph = ann.Do(() => ServiceAddresses.Graph);
        var networkUser = $"standInNetworkUser {graph}";

        // The network answers with an id of its own choosing, between the sign-in and the profile.
        ann.SignIn("Annabel", button: "Use my profile");
        ann.RunUntil(() => ann.Do(() => Prefs.HasKey(networkUser)));
        // Replaces the stored id once the sign-in has written it and before the profile is fetched
        // from it.
        ann.Do(() => Prefs.SetString(networkUser, "../me?x=1/2"));

        ann.RunUntil(() => ann.Data.userImageUrl?.Contains("/picture") == true);
        // Slash, question mark and equals sign are escaped, so "../me?x=1/2" becomes the single
        // segment "..%2Fme%3Fx%3D1%2F2". Unescaped, it would climb out of the path and start a
        // query of its own.
        Assert.Equal($"{graph}/..%2Fme%3Fx%3D1%2F2/picture?g&width=320&height=320", ann.Data.userImageUrl);
    }
}
