namespace Ravelund.Game.Tests.Home;

/// <summary>What the tests of the home screens do and check again and again.</summary>
static class HomePlay
{
    const float LockerCooldown = 2.1f;

    extension(TestPlayer player)
    {
        public HomeDialog Home => player.Get<HomeDialog>();
        public HomeMainPanel Tab => player.Get<HomeMainPanel>();

        /// <summary>Clicks once the home screen is listening again.</summary>
        public void Tap(Widget button)
        {
            player.WaitForHomeButtons();
            player.Click(button);
        }

        public void TapLocker(Widget button)
        {
            player.Run(LockerCooldown);
            player.Tap(button);
        }

        public void TapSlot(int index) => player.TapLocker(player.Tab.lockerSlotButtons[index].lockerSlotButton);

        public LockerSlotButton.State SlotState(int index) => player.Tab.lockerSlotButtons[index].currentState;

        /// <summary>Books a win in the first room, and tells the game what the end of a match would.</summary>
        public void Win(int xp = 0)
        {
            player.World.Server.BookWin(player.Comm.userId, roomId: 1, xp);
            var claim = new GetRewardLockerRequest { reason = LockerRewardReasonEnum.LOCKER_REWARD_REASON_GAME_WON };
            var rewards = player.Ask<GetRewardLockerResponse>(claim).rewardLockers;
            player.Data.AddUserLockers(rewards.Select(reward => reward.locker!), 0, pendingAnimation: false);
            RoomsInfoManager.GetInstance().OnGameWon(1, player.Account.Trophies - player.Data.trophies);
            (player.Data.trophies, player.Data.xp) = (player.Account.Trophies, player.Account.Xp);
            player.Data.pinLockerCount++;
        }

        /// <summary>Books a win that brings the next level, and collects that level's reward as the player would.</summary>
        public void LevelUp()
        {
            var level = player.Data.level;
            player.Win(xp: LevelsInfoManager.GetInstance().GetLevelMaxXp(level) - player.Data.xp);
            player.Home.HandlePendingLevelUp();
            player.Click("Collect");
            player.RunUntil(() => player.Data.level == level + 1 && !PopupDialog.IsAnyOpen
                && (player.Data.softCurrency, player.Data.hardCurrency) == (player.Account.Coins, player.Account.Gems));
        }

        /// <summary>Opens the locker on the screen, collects, and waits until all has landed.</summary>
        public void OpenAndCollect()
        {
            player.Click("Open");
            player.Click("Collect", withinSeconds: 20);
            player.Run(3);
        }

        public void AssertAgreesWithServer()
        {
            var account = player.Account;
            Assert.Equal(($"{account.Coins}", $"{account.Gems}"), (player.Home.coinsText.Text, player.Home.gemsText.Text));
            Assert.Equal((account.Coins, account.Gems), (player.Data.softCurrency, player.Data.hardCurrency));
            Assert.Equal((account.Level, account.Xp), (player.Data.level, player.Data.xp));
            Assert.Equal(account.Lockers, player.Tab.lockerSlotButtons.Count(slot => slot.currentState != LockerSlotButton.State.Empty));

            var booked = player.Ask<GetUserCardsResponse>(new GetUserCardsRequest()).cards;
            Assert.Equal(
                booked.Select(card => (card.id, card.amount)).Order(),
                player.Data.userCards.Values.Select(card => (card.id, card.amount)).Order());
        }

        /// <summary>A picture on the shortest canvas, and one on the tallest.</summary>
        public void Screenshots(string name)
        {
            player.Screenshot(name);
            player.Context.CanvasSize = new(Screen.Width, Screen.MaxHeight);
            player.RunFrames(2);
            player.Screenshot(name + "-tall");
            player.Context.CanvasSize = new(Screen.Width, Screen.MinHeight);
            player.RunFrames(2);
        }
    }

    /// <summary>An edit of the server's content for a <see cref="TestWorld"/>.</summary>
    public static Action<string> Rewrite(string file, string pattern, string replacement) => content =>
    {
        var path = Path.Combine(content, file);
        File.WriteAllText(path, System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(path), pattern, replacement));
    };
}
