/*
 * Checks how the match screen's texts lie on a canvas of Screen.MinHeight and on one of
 * Screen.MaxHeight. The constructor seats two players and plays on until the aim hint is up, so
 * both tests start from a running turn seen by the mover. News, Views and Callouts supply the
 * texts: the first test looks at where their lines break, the second at what a callout covers on
 * its way up. Both resize the mover's canvas and put it back to the shortest height at the end.
 */
using Ravelund.Game.MatchScreens;
using static ravelund.protocol.ShotStatus.ShotStatusEnum;

namespace Ravelund.Game.Tests.MatchScreens;

/// <summary>How the turn's news and the callouts lie on the screen, on the shortest canvas and the tallest.</summary>
public sealed class TurnNewsLayoutTests : IDisposable
{
    /// <summary>
    /// The closing blank line makes the cheer that follows a paragraph of its own, so a one-word
    /// cheer may still stand alone on its line.
    /// </summary>
    const string TrickShot = "<color=#F8B90A>Trick Shot!\n<size=+26>150</size>XP</color>\n\n";
    const string Xp = "<color=#FFFFFF><size=+26>25</size>XP</color>\n\n";

    static readonly ravelund.protocol.ShotStatus.ShotStatusEnum[] Fouls =
    [
        SWITCH_TURN_OUT_OF_TIME, ILLEGAL_BREAK, INVALID_BALL_TOUCHED, INVALID_BALL_POCKETED, NO_CUSHION_CONTACT, BALL_OUT_OF_TABLE,
        NO_BALLS_HIT, CUE_BALL_POCKETED,
    ];

    static readonly string[] Cheers =
    [
        "Bull’s Eye!", "Great!", "Good Job, Keep going!", "Fantastic!", "Let’s do another one!", "You’re on a roll!", "That was amazing",
        "Like a pro", "You Win",
    ];

    static readonly string[] Sighs = ["Too bad", "Ouch...", "Bummer", "Better luck next time", "Dang’it", "Close but no cigar", "You Lose"];

    readonly TestWorld world = new();
    readonly TestPlayer mover;

    /// <summary>
    /// The opponent has a long name because News repeats it, which puts the line breaks under more
    /// strain than a short one would. The wait for the hint matters to the overlap test, which
    /// counts the controls that are live.
    /// </summary>
    public TurnNewsLayoutTests()
    {
        (mover, _) = world.AddPlayer("Anna").MeetInFirstRoom(world.AddPlayer("Bartholomew"));
        mover.ConfirmCueBall();
        mover.RunUntil(() => mover.Hud.aimPanel.IsHintShown);
        mover.Run(1);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Eight fouls, each worded once for the player who gains the ball in hand and once for the
    /// other, give 16 texts, and the seven written out here bring the list to 23.
    /// </summary>
    static IEnumerable<string> News => [
        .. Fouls.SelectMany(foul => (bool[])[true, false], (foul, gained) => LocalizationManager.GetBallInHandReason(foul, gained)),
        "You go first", "Bartholomew goes first", "Bartholomew break shot!", "Bartholomew is at the Black Ball.", "Good Luck!",
        "Waiting for opponent", "Suit Assignment:\n<size=64><color=#FBC30C>You Are Yellows</color></size>\n<sprite=0>",
    ];

    /// <summary>What the views from above say they are for.</summary>
    static IEnumerable<string> Views => [
        .. Fouls.Select(foul => $"{LocalizationManager.GetBallInHandReason(foul, true)}\nDrag cue ball and tap OK"),
        "Break Shot.\nPosition cue ball and tap OK to continue", "Select a pocket to sink the\nblack ball for the win",
    ];

    /// <summary>
    /// Nine cheers in three forms each (bare, after the XP line, after the trick shot) and seven
    /// bare sighs make 34 callouts.
    /// </summary>
    static IEnumerable<string> Callouts =>
        [.. Cheers.SelectMany(cheer => (string[])[cheer, Xp + cheer, TrickShot + cheer]), .. Sighs];

    [Fact]
    public void No_word_of_the_news_a_callout_or_a_view_from_above_stands_alone_on_its_line()
    {
        var hud = mover.Hud;
        foreach (var height in (float[])[Screen.MinHeight, Screen.MaxHeight])
        {
            mover.Context.CanvasSize = new(Screen.Width, height);
            // Each text is paired with the label that shows it in the match, since width and font
            // size belong to the label and decide where the lines break.
            foreach (var (label, text) in News.Select(text => (hud.overlayMessageText, text))
                .Concat(Callouts.Select(text => (hud.popupMessageText, text)))
                .Concat(Views.Select(text => (hud.ballInHandDialog.messageText, text))))
            {
                var lines = mover.Do(() =>
                {
                    label.Text = text;
                    return label.Lines;
                });
                // Words that the text itself puts on a line of their own are allowed. "Great!" is
                // a whole paragraph and passes, while "Good Job, Keep going!" broken before
                // "going!" fails, because "going!" has no space and is not among the paragraphs.
                var paragraphs = RichText.Strip(text).Split('\n').Select(line => line.Trim()).ToList();
                Assert.DoesNotContain(lines, line => line.Length > 0 && !line.Contains(' ') && !paragraphs.Contains(line));
            }
        }
        mover.Context.CanvasSize = new(Screen.Width, Screen.MinHeight);
    }

    [Fact]
    public void A_callout_rises_clear_of_the_hint_the_buttons_and_the_players_bar()
    {
        var (hud, bar) = (mover.Hud, mover.Hud.playersPanel);
        var callout = hud.popupMessageText;
        foreach (var height in (float[])[Screen.MinHeight, Screen.MaxHeight])
        {
            mover.Context.CanvasSize = new(Screen.Width, height);
            // The bounds below are read after two frames on the new canvas, so that they belong to
            // this height and not to the one before.
            mover.RunFrames(2);
            var tall = height > Screen.MinHeight ? "-tall" : "";
            Widget[] controls =
            [
                .. hud.aimPanel.aimCanvasGroup.Children.OfType<Widget>(), hud.aimPanel.okButton, hud.closeButton, bar.emojiMenuButton,
                hud.setCueBallPositionButton, hud.selectBlackBallPocketButton,
            ];
            // Controls that are not live are left out, as a callout may cross their place. Y grows
            // upwards here, so the players' bar is the strip that ends at the canvas's top edge.
            Rect[] needed =
            [
                .. controls.Where(control => control.IsLive).Select(control => control.CanvasBounds),
                new(0, height - PlayersPanel.BarHeight, Screen.Width, PlayersPanel.BarHeight),
            ];
            // Keeps the check from passing on an empty screen: besides the bar, at least six
            // controls must be live.
            Assert.True(needed.Length >= 7);

            // All that it passes over as it rises by 400.
            foreach (var text in Callouts)
            {
                mover.Do(() => hud.ShowCalloutMessage(text, isPositive: true));
                mover.RunFrames();
                var start = callout.CanvasBounds;
                // The start's lower edge stays and the height grows by 400, so one rectangle
                // covers the whole path. A callout 100 high is tested as one 500 high.
                var swept = new Rect(start.X, start.Y, start.Width, start.Height + 400);
                Assert.DoesNotContain(needed, part => part.Overlaps(swept));
            }

            mover.Do(() => hud.ShowCalloutMessage(TrickShot + "Let’s do another one!", isPositive: true));
            mover.Run(0.4f);
            mover.Screenshot($"match-callout-rising{tall}");
            mover.Run(0.7f);
            mover.Screenshot($"match-callout-risen{tall}");
            mover.Do(() => hud.ShowOverlayMessage(LocalizationManager.GetBallInHandReason(SWITCH_TURN_OUT_OF_TIME, true)));
            mover.Run(0.5f);
            mover.Screenshot($"match-news{tall}");
        }
        mover.Context.CanvasSize = new(Screen.Width, Screen.MinHeight);
    }
}
