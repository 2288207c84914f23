/*
 * Plays a match in which both sides share one screen, with ann acting for whoever's turn it is.
 * The constructor waits for the ball-in-hand dialog, from which tests confirm the cue ball or go
 * on to the shot controls. A shot then runs through dial, power and kick until the game state
 * becomes Running. The tests follow the chosen kick and its energy along that path, and also check
 * fine aiming and the replacement of tired footballers.
 */
using Ravelund.Game.MatchScreens;
using static ravelund.protocol.GameAchievementInfo;
using static Ravelund.Game.MatchScreens.ShootPanel;

namespace Ravelund.Game.Tests.MatchScreens;

public sealed class SameDeviceByMouseTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TestPlayer ann;

    public SameDeviceByMouseTests()
    {
        ann = world.AddPlayer("Anna");
        ann.EnterRoom(notches: 1);
        ann.RunUntil(() => ann.Hud.ballInHandDialog.IsLive);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_sector_of_the_dial_takes_its_own_kick()
    {
        (KickButtonType Sector, AchievementKickTypeEnum Taken)[] kicks =
        [
            (KickButtonType.Straight, AchievementKickTypeEnum.NORMAL),
            (KickButtonType.BackSpin, AchievementKickTypeEnum.BACK_SPIN),
            (KickButtonType.RightSpin, AchievementKickTypeEnum.RIGHT_SPIN),
            (KickButtonType.JumpShot, AchievementKickTypeEnum.JUMP),
            (KickButtonType.LeftSpin, AchievementKickTypeEnum.LEFT_SPIN),
            (KickButtonType.TopSpin, AchievementKickTypeEnum.TOP_SPIN),
        ];
        foreach (var (sector, taken) in kicks)
        {
            ann.OpenShotControls();
            // The dial must be back on Straight for each shot, whatever the previous one used.
            Assert.Equal((int)KickButtonType.Straight, ann.Hud.shootPanel.GetSelectedKickType());
            ann.ClickDial(sector);
            ann.ClickPower(0.4f);
            Assert.True(ann.Shows("40%"));
            ann.Screenshot($"match-shoot-{sector}".ToLowerInvariant());

            var card = ann.Hud.shootPanel.GetInGameCard()!;
            // The kick charges this same card object, so its energy has to be noted beforehand.
            // Power of 40% costs 40, whichever sector was chosen.
            var energy = card.energy;
            ann.ClickKick();
            ann.RunUntil(() => ann.Match.gameState == GameManager.GameState.Running);
            Assert.Equal(taken, ann.Match.lastKickType);
            Assert.Equal(energy - 40, card.energy);
        }
    }

    [Fact]
    public void A_sector_chosen_while_the_orb_drains_after_the_kick_is_the_kick_taken()
    {
        ann.OpenShotControls();
        ann.ClickPower(0.4f);
        ann.Click("KICK");
        // The dial is pressed straight after the kick button, while the orb is still draining. The
        // panel already reports its input as blocked, yet the sector changes, so the kick type
        // must be read when the drain ends and not at the click.
        ann.Press(ann.Hud.shootPanel.spinnerImage.KickButtons[(int)KickButtonType.JumpShot].CanvasBounds.Centre);
        ann.Release();
        Assert.Equal((true, (int)KickButtonType.JumpShot), (ann.Hud.shootPanel.IsInputBlocked(), ann.Hud.shootPanel.GetSelectedKickType()));
        ann.RunUntil(() => ann.Match.gameState == GameManager.GameState.Running);
        Assert.Equal(AchievementKickTypeEnum.JUMP, ann.Match.lastKickType);
    }

    [Fact]
    public void The_controls_ask_what_force_the_energy_pays_for_but_let_the_power_go_beyond_it()
    {
        ann.OpenShotControls();
        var panel = ann.Hud.shootPanel;
        // An energy of 42 tells the kicks apart: it pays for a back spin of 42 but a jump shot of
        // only 30.
        ann.Do(() => panel.GetInGameCard()!.energy = 42);
        (KickButtonType Kick, float Force)[] kicks = [(KickButtonType.JumpShot, 30), (KickButtonType.BackSpin, 42)];
        foreach (var (kick, force) in kicks)
        {
            ann.ClickDial(kick);
            Assert.Equal(force, panel.GetKickMaxForce(), tolerance: 0.001f);
        }

        // The power bar is not held to what the energy pays for, so it still reaches 100% with 42
        // left.
        ann.ClickPower(1);
        Assert.True(ann.Shows("100%"));
    }

    [Fact]
    public void The_orb_counts_whole_kicks_and_drains_one_and_the_power_never_falls_to_nothing()
    {
        ann.OpenShotControls();
        var (panel, orb) = (ann.Hud.shootPanel, ann.Hud.shootPanel.energyImage);
        var card = panel.GetInGameCard()!;
        (float Energy, float Shown)[] cards = [(200, 0.93f), (30, 0.2f), (20, 0), (200, 0.93f)];
        // The last case repeats the first, to show that a nearly empty card leaves nothing behind
        // in the orb.
        foreach (var (energy, shown) in cards)
        {
            ann.ClickPower(0);
            Assert.Equal(0.01f, panel.powerBarSlider.Value);
            Assert.True(ann.Shows("1%"));
            ann.Do(() => (card.energy, card.maxEnergy) = (energy, 200));
            // Init must undo the lowest power set above, putting the slider back to 1, and must
            // not add indicators on top of the four already there.
            ann.Do(() => panel.Init(card));
            Assert.Equal((shown, 4, 1f), (orb.Fill, orb.energyIndicators.Count, panel.powerBarSlider.Value));
        }

        ann.ClickKick();
        // The orb drains ahead of the charge: it already shows one kick less, 0.8 after 0.93,
        // while the card still holds its 200.
        Assert.Equal(200, card.energy);
        Assert.Equal(0.8f, orb.Fill, tolerance: 0.001f);
    }

    [Fact]
    public void Dragging_aims_finely_enough_to_pot_across_the_table()
    {
        ann.ConfirmCueBall();
        var (cue, target) = (ann.Match.cueBall, ann.Match.balls[0]);
        // The largest Z minus X picks the corner at positive Z and negative X, across the table
        // from the cue ball's place below.
        var pocket = ann.Match.table!.pockets.MaxBy(pocket => pocket.Position.Z - pocket.Position.X)!.Position.WithY(0);
        var (cueAt, targetAt) = (new Vector3(3.5f, 0, -6.5f), new Vector3(-2.5f, 0, 3.5f));
        ann.Do(() => cue.ResetPosition(cueAt));
        ann.Do(() => target.ResetPosition(targetAt));

        // To send the target into the pocket, the cue ball's centre must arrive one ball diameter,
        // 1 unit, behind it on the line from the pocket. The aim goes to that point and not to the
        // target itself.
        var contact = targetAt - (pocket - targetAt).Normalized;
        ann.DragToAim(Quaternion.LookRotation(contact - cueAt).EulerAngles.Y);
        Assert.False(ann.Hud.aimPanel.aimCanvasGroup.Active);
        ann.Screenshot("match-aimed");
        ann.OpenShotControls();
        ann.ClickPower(0.7f);
        ann.ClickKick();
        // A potted ball goes inactive, which is how the test knows that the aim was fine enough.
        ann.RunUntil(() => !target.Active, withinSeconds: 8);
    }

    [Fact]
    public void In_the_second_players_turn_the_bar_on_the_left_reads_his_footballers_energy()
    {
        ann.ConfirmCueBall();
        var (bar, table) = (ann.Hud.playersPanel, ann.Match.GameLogic()!.GetTableInfo());
        // The turn is handed over directly. On a shared screen the left bar follows the current
        // player, so a quarter of the second player's energy must show there as 0.25.
        ann.Do(() =>
        {
            var second = bar.GetOpponentCard()!;
            second.energy = second.maxEnergy / 4;
            table.currentPlayerId = table.player2!.userId;
        });
        // The bar gets a second to reach its new value.
        ann.Run(1);
        Assert.Equal(0.25f, bar.player1.energyBar.GetFillAmount(), tolerance: 0.01f);
    }

    [Fact]
    public void Worn_out_footballers_are_replaced_for_free_until_the_whole_deck_is_rested()
    {
        var cards = ann.Hud.cardsPanel;
        ann.ConfirmCueBall();
        ann.RunUntil(() => ann.Match.gameState == GameManager.GameState.Shot);
        var opponent = cards.GetOfflineUser2SelectedCard();

        List<CardsPanel.InGameCard> fielded = [];
        // Five turns are one more than the deck of four, so the last has to bring the first card
        // back.
        for (var turn = 0; turn < 5; turn++)
        {
            var card = cards.GetOfflineUser1SelectedCard()!;
            // This also holds on the fifth turn, when the first card returns rested although it
            // was left at 30.
            Assert.Equal(card.maxEnergy, card.energy);
            fielded.Add(card);
            card.energy = 40;
            // OnShotStart tells whether the card was replaced: 40 is still enough to play on, 30
            // is not.
            Assert.False(ann.Do(cards.OnShotStart));
            card.energy = 30;
            Assert.True(ann.Do(cards.OnShotStart));
            ann.Run(2);
        }

        Assert.Equal(4, fielded.Distinct().Count());
        Assert.Same(fielded[0], fielded[4]);
        Assert.Same(opponent, cards.GetOfflineUser2SelectedCard());
        // Forced replacements cost no points, so the purse is still full after five of them.
        Assert.Equal(CardsPanel.maxDp, cards.currentDp);
    }
}
