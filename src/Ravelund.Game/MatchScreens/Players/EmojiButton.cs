namespace Ravelund.Game.MatchScreens;

/// <summary>One emoji of the menu. It shrinks away, and is sent when it has gone.</summary>
public sealed class EmojiButton : Picture
{
    const float ShrinkSeconds = 0.5f;

    readonly PlayersPanel parent;
    readonly int id;

    public EmojiButton(PlayersPanel parent, int id) : base(EmojiBubble.PictureOf(id))
    {
        (this.parent, this.id) = (parent, id);
        Tapped += OnClick;
    }

    public void OnClick()
    {
        CancelTweens();
        Scale = 1;
        this.ScaleTo(0, ShrinkSeconds, Ease.InBack).Then(() => parent.OnEmojiButtonClicked(id));
    }
}
