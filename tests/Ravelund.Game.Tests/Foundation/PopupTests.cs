/*
 * Opens popups in a windowless game and checks how clicks, the back key and pausing close them.
 * Message popups made by the helper write their answers to one shared list, so its contents and
 * order show which popup answered and how often. Time is advanced by hand between inputs, which
 * lets a test strike while a popup is still closing.
 */
namespace Ravelund.Game.Tests.Foundation;

public sealed class PopupTests : IDisposable
{
    readonly WindowlessGame game = new();
    readonly List<string> answers = [];

    public PopupTests() => Templates.Register(typeof(Boot).Assembly);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_popup_overshoots_then_answers_once_however_often_it_is_clicked()
    {
        // The tag in the name shows whether the greeting prints it as typed or treats it as
        // markup.
        UserData.GetInstance().userName = "<b>Ann";
        var popup = Ask("quit");
        var panel = popup.GetAll<Panel>().First();
        game.RunUntil(() => panel.Scale > 1.05f, withinSeconds: 0.5f);
        game.Run(0.5f);
        Assert.True(game.Shows("Hi <b>Ann,"));
        game.Screenshot("popup-message");

        game.Click("Yes");
        // Repeats the click at the same spot while the popup is closing. The Escape 0.45 seconds
        // later also finds it alive, and neither may add a second answer.
        game.Click(Pointer.Position);
        game.Run(0.45f);
        game.PressKey(Key.Escape);
        Assert.Equal(["quit True"], answers);
        Assert.True(popup.IsAlive);

        game.Run(0.55f);
        Assert.Equal(["quit True"], answers);
        Assert.False(PopupDialog.IsAnyOpen);

        // Opening and answering make no sound of their own: the pressed button's click is all that is heard.
        Assert.Equal([$"{SoundsManager.SoundType.ButtonClick}"], game.Audio.Played.Select(voice => voice.Clip.Name));
    }

    [Fact]
    public void The_back_key_closes_only_the_top_popup()
    {
        Ask("lower");
        Ask("upper");
        game.PressKey(Key.Escape);
        // Gives the upper popup time to close, so that the next Escape reaches the lower one.
        game.Run(1);
        Assert.Equal(["upper False"], answers);

        game.PressKey(Key.Escape);
        Assert.Equal(["upper False", "lower False"], answers);
    }

    [Fact]
    public void A_spinner_ignores_the_back_key_and_a_pause_removes_every_popup_unanswered()
    {
        Ask("lower");
        UIManager.CreateDialog<SpinnerPopupDialog>().Init("Please wait...");
        // The spinner is on top and must swallow the key; passing it down would answer the lower
        // popup and fill the list.
        game.PressKey(Key.Escape);
        game.Run(1);
        Assert.True(game.Shows("Please wait..."));
        game.Screenshot("popup-spinner");

        game.Context.SetPaused(true);
        // No frame runs between pausing and the check, so the popups must go at once, without a
        // closing animation.
        game.Context.SetPaused(false);
        Assert.False(PopupDialog.IsAnyOpen);
        Assert.Empty(answers);
    }

    [Fact]
    public void A_download_popup_cancels_once_and_a_pause_takes_it_at_once_while_its_owner_closes_it()
    {
        var cancels = 0;
        DownloadAssetPopupDialog Open()
        {
            var popup = UIManager.CreateDialog<DownloadAssetPopupDialog>();
            popup.Init("Loading Room...", "rooms/room1", _ => answers.Add("loaded"), () => cancels++);
            game.Run(0.2f);
            return popup;
        }

        var cancelled = Open();
        game.PressKey(Key.Escape);
        // Arrives while the first Escape is still closing the popup, and must not raise the cancel
        // count to 2.
        game.PressKey(Key.Escape);
        game.Run(1);
        Assert.Equal((1, false), (cancels, cancelled.IsAlive));

        var owned = Open();
        // Closing by the owner is no cancel, and the Escape that follows must not turn it into
        // one: the count stays at the 1 left by the first popup. The pause then cuts the closing
        // short, within a single frame.
        owned.Close();
        game.PressKey(Key.Escape);
        game.Context.SetPaused(true);
        game.Context.SetPaused(false);
        game.RunFrames(1);
        Assert.Equal((1, false), (cancels, owned.IsAlive));
        Assert.Empty(answers);
    }

    [Fact]
    public void The_request_shade_is_on_screen_and_turning_from_its_first_frame()
    {
        var progress = UIManager.CreateDialog<ProgressDialog>();
        progress.Init("Loading");
        var spinner = progress.GetAll<Picture>().Single();
        // One frame is enough for both checks, so the shade may not fade in and the spinner must
        // already have turned.
        game.RunFrames(1);

        Assert.Equal(1, progress.Alpha);
        Assert.NotEqual(0, spinner.Rotation);
        game.Screenshot("popup-request");
    }

    /// <summary>
    /// The name marks whose answer it is: "quit" confirmed is recorded as "quit True", and refused
    /// as "quit False".
    /// </summary>
    MessagePopupDialog Ask(string name)
    {
        var popup = UIManager.CreateDialog<MessagePopupDialog>();
        popup.Init(
            "", "Are you sure that you want to <color=#F8B90A>give up</color> this match?", "Yes", "No", ok => answers.Add($"{name} {ok}"));
        return popup;
    }
}
