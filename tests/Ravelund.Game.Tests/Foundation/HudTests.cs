/*
 * Exercises the match display through a player who has placed the cue ball and is aiming. Tests
 * call the display's methods inside the player's own step, then advance game time and read scale,
 * position, alpha or active flags. The times matter: most checks fall at a chosen point within a
 * delay or an animation.
 */
namespace Ravelund.Game.Tests.Foundation;

/// <summary>The match's heads-up display, in a real match, while the first player aims.</summary>
public sealed class HudTests : IDisposable
{
    // Within a frame of the motion.
    static readonly IEqualityComparer<(float Y, float Alpha)> AsSeen = EqualityComparer<(float Y, float Alpha)>.Create(
        (expected, actual) => MathF.Abs(expected.Y - actual.Y) < 7 && MathF.Abs(expected.Alpha - actual.Alpha) < 0.05f, _ => 0);

    readonly TestWorld world = new();
    readonly TestPlayer mover;

    /// <summary>
    /// Waits for the aim hint and then one more second, so each test begins at the same point of
    /// the turn.
    /// </summary>
    public HudTests()
    {
        (mover, _) = world.AddPlayer("Anna").MeetInFirstRoom(world.AddPlayer("Bartholomew"));
        mover.ConfirmCueBall();
        mover.RunUntil(() => mover.Hud.aimPanel.IsHintShown);
        mover.Run(1);
    }

    MainUI Hud => mover.Hud;

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_overlay_that_comes_while_the_finger_is_down_stays_until_the_next_press()
    {
        var (text, onTable) = (Hud.overlayMessageText, new Vector2(Screen.Width / 2, 800));
        mover.Press(onTable);
        mover.Do(() => Hud.ShowOverlayMessage("Mind the black", delay: 0.5f));
        // Falls 0.1 seconds short of the message's delay, so the text must still have no size; by
        // 0.9 seconds it must be full size, with the finger still down.
        mover.Run(0.4f);
        Assert.Equal(0, text.Scale);
        mover.Run(0.5f);
        Assert.Equal(1, text.Scale);

        mover.Release();
        mover.Run(1);
        Assert.True(text.IsLive);
        // A fresh press starts the dismissal: the text is shrinking after 0.2 seconds and gone
        // after 0.4.
        mover.Press(onTable);
        mover.Run(0.2f);
        Assert.True(text.IsLive && text.Scale < 1);
        mover.Run(0.2f);
        mover.Release();
        Assert.False(text.IsLive);
    }

    [Fact]
    public void In_a_development_build_an_online_match_names_its_table_and_game_under_the_players_bar()
    {
        var table = mover.Do(() => mover.Match.GameLogic()!.GetTableInfo());
        Assert.True(mover.Match.DevBuild);
        Assert.Equal($"Table {table.tableId}/{table.gameId}", Hud.tableInfoText.PlainText);
        Assert.True(Hud.tableInfoText.IsLive);
        Assert.NotEqual(0, table.tableId);
    }

    [Fact]
    public void The_back_to_aim_button_takes_turns_with_the_wanted_buttons_until_the_shot_starts()
    {
        bool[] Shown() => [Hud.backToAimButton.Active, Hud.setCueBallPositionButton.Active, Hud.selectBlackBallPocketButton.Active];
        mover.Do(() =>
        {
            // Only the cue ball button is wanted here, so it alone should return when the back
            // button goes; the pocket button must stay hidden throughout.
            Hud.ShowSetCueBallPositionButton(true);
            Hud.ShowSelectBlackBallPocketButton(false);
            Hud.ShowBackToAimButton(true, afterShotStartedFlag: false);
            Assert.Equal([true, false, false], Shown());
            Hud.ShowBackToAimButton(false, afterShotStartedFlag: false);
            Assert.Equal([false, true, false], Shown());

            // With the shot flag set, the back button appears beside the wanted button instead of
            // replacing it.
            Hud.ShowBackToAimButton(true, afterShotStartedFlag: true);
            Assert.Equal([true, true, false], Shown());
            Hud.ShowActionPanel(false);
            Assert.Equal([false, true, false], Shown());
        });
    }

    [Fact]
    public void A_callout_rises_fading_in_and_out_and_a_second_one_starts_over_from_the_bottom_in_its_own_colour()
    {
        var callout = Hud.popupMessageText;
        mover.Do(() => Hud.ShowCalloutMessage("Great!", isPositive: true));
        var until = Hud.popupMessageVisibleUntil;
        // An empty message must change nothing: the end time, text and colour all remain those of
        // the first callout.
        mover.Do(() => Hud.ShowCalloutMessage("", isPositive: false));
        Assert.Equal((until, "Great!", Colour.Bytes(20, 237, 230)), (Hud.popupMessageVisibleUntil, callout.PlainText, callout.Colour));
        // Near the middle of the rise from -200 to 200, where the callout is fully opaque.
        mover.Run(0.75f);
        Assert.Equal((0, 1), (callout.Y, callout.Alpha), AsSeen);

        mover.Do(() => Hud.ShowCalloutMessage("Ouch...", isPositive: false));
        Assert.Equal((-200, 0), (callout.Y, callout.Alpha));
        Assert.Equal(Colour.Bytes(235, 57, 16), callout.Colour);
        mover.Run(0.25f);
        Assert.Equal(0.67f, callout.Alpha, tolerance: 0.07f);
        // The callout ends at the top with alpha 0 but is still active, so its active flag does
        // not tell whether it can be seen.
        mover.Run(1.5f);
        Assert.Equal((200, 0, true), (callout.Y, callout.Alpha, callout.Active));
    }
}
