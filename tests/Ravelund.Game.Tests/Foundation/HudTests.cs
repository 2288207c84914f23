namespace Ravelund.Game.Tests.Foundation;

public sealed class HudTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TestPlayer mover;

    public HudTests()
    {
        (mover, _) = world.AddPlayer("Anna").MeetInFirstRoom(world.AddPlayer("Bartholomew"));
        mover.ConfirmCueBall();
        mover.RunUntil(() => mover.Hud.aimPanel.IsLive);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_message_that_comes_under_a_held_press_waits_for_the_next_press()
    {
        var (hud, table) = (mover.Hud, new Vector2(Screen.Width / 2, 700));
        mover.Press(table);
        mover.Do(() => hud.ShowOverlayMessage("Waiting for opponent"));
        mover.Run(1);
        Assert.Equal((true, 1f), (hud.overlayMessageText.Active, hud.overlayMessageText.Scale));

        mover.Release();
        mover.Run(1);
        Assert.True(hud.overlayMessageText.Active);

        mover.Press(table);
        mover.Run(0.5f);
        mover.Release();
        Assert.False(hud.overlayMessageText.Active);
    }

    [Fact]
    public void A_callout_starts_over_from_below_and_an_empty_one_changes_nothing()
    {
        var hud = mover.Hud;
        mover.Do(() => hud.ShowCalloutMessage("Great!", isPositive: true));
        mover.Run(0.75f);
        var (until, risen) = (hud.popupMessageVisibleUntil, hud.popupMessageText.Y);
        Assert.Equal((0, 1f), (risen, hud.popupMessageText.Alpha));

        mover.Run(0.1f);
        mover.Do(() => hud.ShowCalloutMessage("", isPositive: false));
        Assert.Equal(until, hud.popupMessageVisibleUntil);
        Assert.True(hud.popupMessageText.Y > risen);

        mover.Do(() => hud.ShowCalloutMessage("Too bad", isPositive: false));
        Assert.Equal((-200, 0f, "Too bad"), (hud.popupMessageText.Y, hud.popupMessageText.Alpha, hud.popupMessageText.PlainText));
        Assert.NotEqual(until, hud.popupMessageVisibleUntil);
        mover.Run(2);
        Assert.Equal((200, 0f, true), (hud.popupMessageText.Y, hud.popupMessageText.Alpha, hud.popupMessageText.Active));
    }

    [Fact]
    public void Until_the_shot_starts_back_to_aim_takes_turns_with_the_buttons_that_were_wanted()
    {
        var hud = mover.Hud;
        bool[] Shown() => [hud.backToAimButton.Active, hud.setCueBallPositionButton.Active, hud.selectBlackBallPocketButton.Active];
        mover.Do(() =>
        {
            hud.ShowSetCueBallPositionButton(true);
            hud.ShowSelectBlackBallPocketButton(false);
            hud.ShowBackToAimButton(true, afterShotStartedFlag: false);
        });
        Assert.Equal([true, false, false], Shown());

        mover.Do(() => hud.ShowBackToAimButton(false, afterShotStartedFlag: false));
        Assert.Equal([false, true, false], Shown());

        mover.Do(() =>
        {
            hud.ShowBackToAimButton(true, afterShotStartedFlag: true);
            hud.ShowActionPanel(false);
        });
        Assert.Equal([false, true, false], Shown());
    }
}
