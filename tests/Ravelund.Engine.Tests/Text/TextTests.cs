/*
 * Tests rich text from parsing to layout: tags become styled runs, escaped text stays literal, and
 * blocks are fitted, wrapped and balanced within a room. Most of it works on RichText and
 * TextBlock directly; the link test needs a game, because it asks a label on the canvas which link
 * lies at a point.
 */
namespace Ravelund.Engine.Tests.Text;

public sealed class TextTests
{
    static readonly TextStyle Style = new(Typeface.Bold, 30, Colour.White);

    [Fact]
    public void Tags_nest_and_what_is_no_tag_is_shown()
    {
        var runs = RichText.Parse("<color=#FF0000>a<size=+6><color=white>b</color>c</size></color>1<2<size=x><sprite=1>", Style);

        // The closing colour tag brings back red but leaves the size at 36. Green tells the
        // colours apart: 0 in red, 1 in white.
        Assert.Equal(
            [("a", 30, 0), ("b", 36, 1), ("c", 36, 0)],
            runs[..3].Select(run => (run.Text, (int)run.Size, (int)run.Colour.G)));
        // The sprite is a run with empty text, so it adds nothing here and is checked by its index
        // below.
        Assert.Equal("1<2<size=x>", string.Concat(runs[3..].Select(run => run.Text)));
        Assert.Equal(1, runs[^1].SpriteIndex);
    }

    [Fact]
    public void An_escaped_name_cannot_restyle_the_sentence_around_it()
    {
        var sentence = $"<b>{RichText.Escape("<size=99>Bob</b>")}</b> wins";
        Assert.Equal("<size=99>Bob</b> wins", RichText.Strip(sentence));
        Assert.All(RichText.Parse(sentence, Style), run => Assert.Equal(Style.Size, run.Size));
    }

    [Theory]
    [InlineData("Bartholomew_the_Unbelievably_Long", 120, 40, false)]
    [InlineData("A sentence that needs several lines to fit inside a narrow box", 200, 120, true)]
    [InlineData("<size=+40>Two\ntall lines", 300, 70, false)]
    [InlineData("\n \n", 0, 100, true)]
    public void Text_never_spills_out_of_its_room(string text, float width, float height, bool wrap)
    {
        var size = new TextBlock(text, Style, new(width, height), TextAlign.Centre, wrap, []).TextSize;
        Assert.InRange(size.X, 0, width + 1);
        Assert.InRange(size.Y, 1, height + 1);
    }

    [Fact]
    public void Wrapped_lines_leave_no_word_alone_and_balanced_ones_take_no_more_lines_nor_room()
    {
        // The room is as wide as the line up to "is" plus 2, so "yours." no longer fits and would
        // be left alone by plain wrapping.
        var room = new Vector2(Fonts.Measure(Style.Typeface, Style.Size, "Opponent out of time, cue ball is") + 2, 400);
        TextBlock Lay(string text, bool balance) => new(text, Style, room, TextAlign.Centre, wrap: true, [], balance);

        // A lone word at the end of a paragraph pulls words down with it, balanced or not; a one-word paragraph stays as it is.
        const string alone = "Opponent out of time, cue ball is yours.\nTwo short lines\nOK";
        string[] evened = ["Opponent out of time,", "cue ball is yours.", "Two short lines", "OK"];
        Assert.Equal(evened, Lay(alone, balance: false).Lines);
        Assert.Equal(evened, Lay(alone, balance: true).Lines);

        // Two words on the last line are left to a plain label; a balanced one evens the lines out within the same room.
        const string pair = "Opponent out of time, cue ball is all yours.";
        var (plain, even) = (Lay(pair, balance: false), Lay(pair, balance: true));
        Assert.Equal(["Opponent out of time, cue ball is", "all yours."], plain.Lines);
        Assert.Equal(2, even.Lines.Count);
        // Balancing narrows the widest line by moving words down, without adding a line.
        Assert.True(even.TextSize.X < plain.TextSize.X && even.TextSize.Y == plain.TextSize.Y);
    }

    [Fact]
    public void A_link_is_found_under_its_own_words_only()
    {
        using var game = new WindowlessGame();
        var label = game.Add(new Label(Style, "Read the\n<link=\"terms\"><u>Terms of use</u></link>"));
        // Two lines stand around the label's middle and y points up, so -15 falls on the link and
        // 15 on the words above it.
        Assert.Equal("terms", label.LinkAt(label.ToCanvas(new(0, -15))));
        Assert.Null(label.LinkAt(label.ToCanvas(new(0, 15))));
    }
}
