/*
 * Drives a simulated player through the coaching that starts when a screen is first visited or
 * when a first login reaches home. Learner adds a player and resets the tutorial's stage states,
 * so that the screens' tutorials are due, and Photographed wraps the player in a TutorialWalk that
 * takes a screenshot before each move. A test then opens a panel, reads walk.Place, which is a
 * stage and a step joined by a dot, and lets walk.Finish play the rest. The states have to be
 * reset before a panel is opened, because the visit is what starts a stage.
 */
using Ravelund.Game.Tests.Home;
using static Ravelund.Game.Home.HomeDialog;

namespace Ravelund.Game.Tests.Guided;

public sealed class ActionTutorialTests
{
    const int SigningsPackage = 11;
    const int HurtCard = 28;

    [Fact]
    public void Each_screen_is_explained_on_its_first_visit_only()
    {
        using var world = new TestWorld();
        var ann = Learner(world);
        var walk = Photographed(ann);
        (PanelsEnum Panel, string Tutorial)[] screens =
        [
            (PanelsEnum.Store, "StoreTab"),
            (PanelsEnum.Cards, "CardsTab"),
            (PanelsEnum.Friends, "FriendsTab"),
            (PanelsEnum.Leaderboards, "Leaderboards"),
            (PanelsEnum.Trophies, "Trophies"),
            (PanelsEnum.Profile, "Profile"),
        ];

        foreach (var (panel, tutorial) in screens)
        {
            ann.Home.SetCurrentPanel(panel);
            Assert.Equal($"{tutorial}.Explain", walk.Place);
            walk.Finish();
            Assert.Equal(panel, ann.Home.GetCurrentPanel());
        }

        // Restart hands back a new player object, while walk still belongs to the old one, so the
        // second round asks the TutorialManager directly.
        ann = world.Restart(ann);
        foreach (var (panel, _) in screens)
        {
            ann.Home.SetCurrentPanel(panel);
            Assert.False(ann.Get<TutorialManager>().IsRunning());
        }
    }

    [Fact]
    public void The_coach_has_a_card_upgraded_first_and_another_healed_on_the_next_visit()
    {
        // The pattern matches the package's self-closing element. Its attributes are kept through
        // $1, and the closing slash gives way to two Card children and an end tag.
        using var world = new TestWorld(HomePlay.Rewrite(
            "catalogues/Packages.xml",
            $"""(<Package id="{SigningsPackage}" .*)/>""",
            $"""$1><Card id="2" amount="3"/><Card id="{HurtCard}" amount="1"/></Package>"""));
        var ann = world.AddPlayer("Anna");
        ann.Do(() => IAPManager.GetInstance().BuyPackage(PackagesInfoManager.GetInstance().GetPackage(SigningsPackage)!));
        ann.Click("Pay");
        ann.Run(1);
        var injury = new UpdateUserCardsDamageRequest();
        injury.cardsDamage.Add(new() { cardId = HurtCard, damage = 60 });
        ann.Ask<UpdateUserCardsDamageResponse>(injury);
        ann.LevelUp();
        ann = world.Restart(ann);
        var walk = Photographed(ann);
        // Both cards are taken from the restarted player, so the level and the healing time read
        // further down belong to the data now in use.
        var (ripe, hurt) = (ann.Get<HomeCardsPanel>().GetTutorialFirstUpgradePendingCard()!.uc!, ann.Data.GetUserCard(HurtCard)!);

        // Resetting the states also brings up the hint on the cards tab, which is checked before
        // another frame is run.
        ann.Get<TutorialManager>().ResetActionStagesStates();
        Assert.True(ann.Get<TutorialManager>().navBarCardsHint.IsLive);
        ann.Run(0.7f);
        ann.Screenshot("tutorial-cards-hint");

        Visit(PanelsEnum.Cards);
        Assert.Equal("CardUpgrade.Upgrade", walk.Place);
        walk.Finish();
        ann.RunUntil(() => !PopupDialog.IsAnyOpen);
        Assert.Equal(2, ripe.level);

        // A stage starts on a visit, so the player has to leave the cards tab and come back for
        // the second one.
        Visit(PanelsEnum.Home);
        Visit(PanelsEnum.Cards);
        Assert.Equal("CardFix.Heal", walk.Place);
        walk.Finish();
        // Healing takes time, so a running countdown is the sign that it was started, not a damage
        // of zero.
        ann.RunUntil(() => hurt.secondsToFix > 0);

        Visit(PanelsEnum.Home);
        Assert.False(ann.Get<TutorialManager>().navBarCardsHint.IsLive);
        Visit(PanelsEnum.Cards);
        Assert.Equal("", walk.Place);

        // The enum value serves as the index into navBarToggles, so the two must keep the same
        // order.
        void Visit(PanelsEnum tab) => ann.Tap(ann.Home.navBarToggles[(int)tab]);
    }

    [Fact]
    public void The_first_login_leads_through_Play_and_Train_into_the_first_challenge()
    {
        using var world = new TestWorld();
        // The name is in the preferences from launch, so this player reaches home without being
        // asked for one.
        var ann = world.Launch("ann", () => Prefs.SetString(CommManager.USER_NAME_FIELD_NAME, "Anna")).WaitUntilHome();
        var walk = Photographed(ann);
        walk.WaitForStart();

        walk.Finish();
        ann.Run(3);

        Assert.True(ChallengesManager.GetInstance().IsRunning() && ann.Match.isGameRunning);
    }

    /// <param name="hand">Pressed once the hand shows, or as soon as the coach speaks.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_on_Play_as_soon_as_the_coach_asks_for_it_opens_the_choice_at_once(bool hand)
    {
        using var world = new TestWorld();
        var ann = world.Launch("ann", () => Prefs.SetString(CommManager.USER_NAME_FIELD_NAME, "Anna")).WaitUntilHome();
        var walk = new TutorialWalk(ann);
        walk.WaitForStart();
        // Without the hand, the first step that awaits the player is enough; with it, an arrow
        // must also have grown past half its size.
        ann.RunUntil(() => walk.Step is { AwaitsPlayer: true } step
            && (!hand || step.GetAll<TutorialArrow>().Any(arrow => arrow is { IsLive: true, Scale: > 0.5f })));

        ann.Click(ann.Tab.playButton.CanvasBounds.Centre);
        ann.Run(0.5f);

        Assert.NotNull(TrainingPopupDialog.GetInstance());
        walk.Finish();
        ann.Run(3);
        Assert.True(ChallengesManager.GetInstance().IsRunning());
    }

    [Fact]
    public void The_settings_file_switches_tutorials_off_and_minimising_ends_one()
    {
        // One attribute is replaced by two, which switches off the main tutorial and the store's
        // but leaves that of the friends tab on.
        using var world = new TestWorld(
            HomePlay.Rewrite("settings/SystemSettings.xml", "TutorialMain=\"1\"", "TutorialMain=\"0\" StoreTab=\"0\""));
        var bob = world.Launch("bob");
        bob.RunUntil(() => bob.Shows("What should the crowd call you?"));

        var ann = Learner(world);
        ann.Home.SetCurrentPanel(PanelsEnum.Store);
        Assert.False(ann.Get<TutorialManager>().IsRunning());
        ann.Home.SetCurrentPanel(PanelsEnum.Friends);
        Assert.True(ann.Get<TutorialManager>().IsRunning());
        world.SkipAway(TimeSpan.FromSeconds(5));
        Assert.False(ann.Get<TutorialManager>().IsRunning());
        Assert.Equal(PanelsEnum.Home, ann.Home.GetCurrentPanel());
    }

    static TestPlayer Learner(TestWorld world)
    {
        var ann = world.AddPlayer("Anna");
        ann.Get<TutorialManager>().ResetActionStagesStates();
        return ann;
    }

    static TutorialWalk Photographed(TestPlayer player)
    {
        // The counter lives in the closure, so each walk numbers its own pictures from 1.
        var moves = 0;
        return new(player) { BeforeMove = step => player.Screenshot($"tutorial-{step.Parent!.Name.ToLowerInvariant()}-{++moves}") };
    }
}
