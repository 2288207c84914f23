/*
 * Follows one newcomer through the whole game: the tutorial and registration, five challenges,
 * online matches, lockers and a card upgrade. The steps build on one another and share the same
 * running player, so their order matters. TutorialWalk carries out what the coach asks for, while
 * the test does the rest by clicks and keys. At the end the game is restarted, and the account,
 * card, challenges and replays must all be as they were left.
 */
using Ravelund.Game.Tests.Home;

namespace Ravelund.Game.Tests.WholeGame;

/// <summary>A newcomer's first visit, from an empty data folder, by pointer and keys alone.</summary>
public sealed class JourneyTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TestPlayer ann;
    readonly TutorialWalk coach;

    public JourneyTests()
    {
        ann = world.Launch("Anna");
        coach = new(ann);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_newcomer_learns_plays_and_upgrades_and_finds_it_all_again_after_a_restart()
    {
        LearnAndRegister();
        WinFiveChallenges();
        PlayOnlineUntilLevelTwo();
        OpenTheLockers();
        var upgraded = UpgradeACard();
        ann.AssertAgreesWithServer();
        // Taken once client and server agree, and compared with the account after the restart.
        var before = ann.Account;

        var again = world.Restart(ann);
        again.Run(3);
        Assert.Equal(before, again.Account);
        Assert.Equal(("Anna", upgraded.level), (again.Data.userName, again.Data.GetUserCard(upgraded.id)!.level));
        Assert.Equal(5, again.Challenges.GetFinishedChallengesCount());
        // Every online match, won or lost, must have left one replay that outlived the restart.
        Assert.Equal(before.Wins + before.Losses, again.Get<GameReplayManager>().GetReplaysList().Count);
        Assert.False(again.Get<TutorialManager>().IsRunning());
        again.AssertAgreesWithServer();
    }

    void LearnAndRegister()
    {
        coach.WaitForStart();
        coach.Finish();
        ann.RunUntil(() => ann.Find<RegisterDialog>() != null);
        ann.Click(ann.Find<TextField>()!);
        ann.Type("Anna");
        ann.Click("Let's play!");
        ann.WaitUntilHome();
    }

    void WinFiveChallenges()
    {
        // The coach starts a second time after the registration, and the challenges begin only
        // when this walk is finished.
        coach.WaitForStart();
        coach.Finish();
        ann.RunUntil(ann.Challenges.IsRunning);
        for (var id = 1; id <= 5; id++)
        {
            // Waits for the expected challenge, because the shots are chosen by its id and would
            // not fit another one.
            ann.RunUntil(() => ann.Challenges.currentChallenge?.id == id);
            ann.PlayChallenge(WinningShots.ByChallenge[id]);
            // The fifth challenge is the last, and its button leads to online play instead of a
            // next challenge.
            ann.Click(id < 5 ? "Next" : "Online");
        }
    }

    void PlayOnlineUntilLevelTwo()
    {
        world.OpenHouse();
        ann.Run(3);
        ann.Click("Village Green");
        var player = ann.Add(new MatchPlayer());
        // The number of matches is not fixed. The loop ends when she has at least one win and
        // enough experience to complete level one; either alone sends her into a rematch.
        while (true)
        {
            ann.RunUntil(() => ann.Match.isGameRunning, withinSeconds: 40);
            ann.RunUntil(() => !ann.Match.isGameRunning && ann.Lobby != null, withinSeconds: 1500);
            ann.Run(12);
            if (ann.Account.Wins > 0 && ann.Data.xp >= ann.Get<LevelsInfoManager>().GetLevelMaxXp(1))
                break;
            ann.Click(ann.Lobby!.playButton);
        }

        // Removed before leaving the lobby, so that it no longer plays on her behalf.
        player.Destroy();
        ann.PressKey(Key.Escape);
        ann.Click("Collect", withinSeconds: 20);
        ann.Run(4);
        Assert.Equal(2, ann.Account.Level);
    }

    void OpenTheLockers()
    {
        // The first locker goes from its timer to unlocked before it can be opened, so these
        // choices must keep their order.
        ChooseForFirstLocker("Start unlock", LockerSlotButton.State.Timer);
        ChooseForFirstLocker("Open now", LockerSlotButton.State.Unlocked);
        ann.TapSlot(0);
        ann.OpenAndCollect();
        ann.TapLocker(ann.Find<FreeLockerButton>()!);
        ann.OpenAndCollect();
    }

    /// <summary>
    /// Picks the choice by how its label begins, as more text may follow. Single throws if no label
    /// or more than one fits.
    /// </summary>
    void ChooseForFirstLocker(string choice, LockerSlotButton.State outcome)
    {
        ann.TapSlot(0);
        ann.RunUntil(() => ann.Find<OpenLockerPopupDialog>() != null);
        ann.Click(ann.Find<OpenLockerPopupDialog>()!.GetAll<Label>().Single(label => label.PlainText.StartsWith(choice)));
        ann.RunUntil(() => ann.SlotState(0) == outcome);
    }

    // The coach points out the first card that has enough copies.
    UserCard UpgradeACard()
    {
        // Copies the levels as plain numbers, so that they stay as they were while the cards
        // change.
        var before = ann.Data.userCards.Values.ToDictionary(card => card.id, card => card.level);
        ann.WaitForHomeButtons();
        ann.Click("Cards");
        coach.WaitForStart();
        coach.Finish();
        ann.RunUntil(() => ann.Find<CardInfoPopupDialog>() == null);
        // Exactly one card may have risen. A card gained since the copy was made would make the
        // lookup throw.
        return Assert.Single(ann.Data.userCards.Values, card => card.level > before[card.id]);
    }
}
