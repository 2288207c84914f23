using Ravelund.Game.MatchScreens;

namespace Ravelund.Game.Tests.MatchScreens;

/// <summary>A press that goes down on a control belongs to it, even when it is dragged out over the table and let go there.</summary>
public sealed class ControlsOverTheTableTests : IDisposable
{
    readonly TestWorld world = new();
    readonly TestPlayer mover;
    readonly TestPlayer watcher;

    public ControlsOverTheTableTests() => (mover, watcher) = world.AddPlayer("Anna").MeetInFirstRoom(world.AddPlayer("Bobby"));

    public enum View { BallInHand, Aim, Shoot, PocketCall }

    public enum Control { Bar, Timer, EmojiButton, EmojiMenu, Emoji, GiveUp, CardButton }

    public void Dispose() => world.Dispose();

    // The emoji menu closes as the ball is taken in hand, the give-up button goes with the other buttons in a view from above, and
    // the card in play is on the shot controls alone.
    public static TheoryData<View, Control> Cases => new()
    {
        { View.BallInHand, Control.Bar },
        { View.BallInHand, Control.Timer },
        { View.BallInHand, Control.EmojiButton },
        { View.Aim, Control.Bar },
        { View.Aim, Control.Timer },
        { View.Aim, Control.EmojiButton },
        { View.Aim, Control.EmojiMenu },
        { View.Aim, Control.Emoji },
        { View.Aim, Control.GiveUp },
        { View.Shoot, Control.Bar },
        { View.Shoot, Control.CardButton },
        { View.PocketCall, Control.Bar },
        { View.PocketCall, Control.Timer },
        { View.PocketCall, Control.EmojiButton },
        { View.PocketCall, Control.EmojiMenu },
        { View.PocketCall, Control.Emoji },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_press_on_a_control_neither_drags_the_ball_nor_aims_nor_calls_a_pocket(View view, Control control)
    {
        var (hud, bar) = (mover.Hud, mover.Hud.playersPanel);
        var dialog = hud.ballInHandDialog;
        mover.Run(1);
        if (view != View.BallInHand)
        {
            mover.ConfirmCueBall();
            mover.RunUntil(() => hud.aimPanel.IsLive);
        }
        if (control is Control.EmojiMenu or Control.Emoji)
        {
            mover.Click(bar.emojiMenuButton);
            mover.RunUntil(() => bar.emojisPanel.IsLive && !bar.emojisPanel.IsTweening(), withinSeconds: 1);
        }
        if (view == View.PocketCall)
            mover.Do(mover.Match.EnableBlackBallPocketSelect);
        if (view == View.Shoot)
            mover.OpenShotControls();
        mover.Run(1);

        Widget pressed = control switch
        {
            Control.Bar => bar.betText,
            Control.Timer => bar.player1.timerImage,
            Control.EmojiButton => bar.emojiMenuButton,
            Control.EmojiMenu => bar.emojisPanel,
            Control.Emoji => bar.emojisButtons[5],
            Control.CardButton => hud.shootPanel.player1SelectedCardPanel,
            _ => hud.closeButton,
        };
        var bounds = pressed.CanvasBounds;

        // On the menu, at its edge and between its emojis.
        var from = control == Control.EmojiMenu ? new Vector2(bounds.Centre.X, bounds.Max.Y - 6) : bounds.Centre;
        var call = mover.Find<PocketSelectDialog>();
        var pocket = mover.Match.table!.pockets[4];
        var to = view switch
        {
            View.BallInHand => dialog.ballInHandCamera.OnCanvas(new(2, 0, -3.5f)),
            View.PocketCall => call!.pocketSelectCamera.OnCanvas(pocket.Position),
            _ => Screen.Bounds.Centre,
        };
        var (ball, aim) = (dialog.ballInHand.Position, mover.Match.mainCamera.EulerAngles);
        Assert.True(pressed.IsLive);

        mover.Press(from);
        mover.MovePointer(to, frames: 20);
        mover.Run(0.5f);
        mover.Release();
        mover.Run(0.5f);

        Assert.Equal(ball, dialog.ballInHand.Position);
        Assert.Equal(aim, mover.Match.mainCamera.EulerAngles);
        if (view == View.PocketCall)
            Assert.NotNull(mover.Find<PocketSelectDialog>());

        // Nor is it the drag that the hint asks for.
        if (view == View.Aim)
            Assert.True(hud.aimPanel.IsHintShown);
    }

    // The watcher looks round the table by dragging across it, but not by a drag that starts on the bar or on his own panel.
    [Theory]
    [InlineData("the bar")]
    [InlineData("the timer")]
    [InlineData("the emoji button")]
    [InlineData("the mover's footballer")]
    public void A_drag_from_a_part_of_the_watchers_screen_leaves_his_view_of_the_table_alone(string part)
    {
        var (hud, bar) = (watcher.Hud, watcher.Hud.playersPanel);
        watcher.RunUntil(() => hud.spectatorPanel.IsLive);
        watcher.Run(1);
        Widget pressed = part switch
        {
            "the bar" => bar.betText,
            "the timer" => bar.player1.timerImage,
            "the emoji button" => bar.emojiMenuButton,
            _ => hud.spectatorPanel.statsPanel,
        };
        var camera = watcher.Match.mainCamera;
        var aim = camera.EulerAngles;

        watcher.Press(pressed.CanvasBounds.Centre);
        watcher.MovePointer(pressed.CanvasBounds.Centre + new Vector2(250, 300), frames: 20);
        watcher.Release();
        watcher.Run(1);
        Assert.Equal(aim, camera.EulerAngles);
    }
}
