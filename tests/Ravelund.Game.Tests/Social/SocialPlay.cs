namespace Ravelund.Game.Tests.Social;

/// <summary>The steps that the social tests have in common.</summary>
static class SocialPlay
{
    extension(TestPlayer player)
    {
        public int Id => player.Data.userId;

        public UserFriendsInfoManager Friends => player.Do(UserFriendsInfoManager.GetInstance);

        public NotificationsManager Inbox => player.Get<NotificationsManager>();

        /// <summary>Uses a button of the home screen, and waits for what it opens to arrive.</summary>
        public void Open(Action<HomeDialog> button)
        {
            player.RunUntil(() => !player.Get<HomeDialog>().IsInputDisabled());
            button(player.Get<HomeDialog>());
            player.Run(2.5f);
        }

        public void Open(HomeDialog.PanelsEnum panel) => player.Open(home => home.SetCurrentPanel(panel));

        public void OpenFriendsLeaderboard()
        {
            player.Open(HomeDialog.PanelsEnum.Leaderboards);
            player.Click(player.Find<HomeLeaderboardsPanel>()!.GetAll<TabItem>().ElementAt(1));
            player.Run(0.5f);
        }

        /// <summary>Waits for a popup that says so, and answers it.</summary>
        public void Answer(string text, string button = "OK")
        {
            player.RunUntil(() => player.Shows(text), description: text);
            player.Click(button);
            player.RunUntil(() => !player.Shows(text), description: $"{text} is gone");
            player.Run(0.1f);
        }

        /// <summary>Clicks while the server turns the player away, and answers the error once the server listens again.</summary>
        public void ClickWhileTurnedAway(string button)
        {
            player.World.Server.Block(player.Id);
            player.Click(button);
            player.RunUntil(() => player.Shows("Something went wrong"));
            player.World.Server.Unblock(player.Id);
            player.Answer("Something went wrong");

            // A link that the game opened while it was still turned away looks ready until the server's close reaches it.
            player.RunUntil(() => player.Comm.IsReady() && player.World.Server.Reaches(player.Id));
        }

        public void OpenLink(string link) => LocalLinkService.Deliver(player.Context.Files, link);

        public void AskToBeFriends(int userId) =>
            player.Ask<AddUserFriendResponse>(new AddUserFriendRequest { friendId = userId });

        public void Befriend(TestPlayer other)
        {
            player.AskToBeFriends(other.Id);
            other.Click("Accept");
            other.Answer("You are now\nfriends with:");
            player.RunUntil(() => player.Friends.GetFriend(other.Id) is { pending: false });
        }

        /// <summary>Fills in the sheet that a Connect button opens.</summary>
        public void SignIn(string name, string password = "", string button = "Connect")
        {
            player.Click(button);
            player.RunUntil(() => player.Find<SignInSheet>() != null);
            player.Type(name);
            player.Click(player.Find<TextField>()!);
            player.Type(password);
            player.Click("Sign in");
        }

        public void ConnectInSettings(string name, string password = "")
        {
            player.Open(home => home.OnSettingsButtonClicked());
            player.SignIn(name, password);
            player.RunUntil(() => HomeSettingsPanel.GetInstance() == null);
            player.WaitUntilHome();
        }

        public string ShareFriendLink()
        {
            player.Open(HomeDialog.PanelsEnum.Friends);
            player.Click("Add Friends");
            player.Answer("Friends' invite link\ncopied to clipboard.", "Cancel");
            return player.Shell.Clipboard;
        }
    }
}
