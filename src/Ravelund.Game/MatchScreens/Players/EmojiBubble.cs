namespace Ravelund.Game.MatchScreens;

/// <summary>
/// A speech bubble under a player's picture, which holds an emoji for a few seconds. While a view from above is up, its message
/// runs the width of the screen under the bar, and the emoji menu's button stands at its end, so the bubble is tucked smaller
/// into the bar beside the picture, over the name and the balls, clear of both.
/// </summary>
public sealed class EmojiBubble : Widget
{
    const float GrowSeconds = 0.5f;
    const float ShownSeconds = 3;
    const float Inset = 110;
    const float Drop = -52;
    const float TuckedInset = 131;
    const float TuckedDrop = 32;
    const float TuckedScale = 0.62f;

    readonly Picture emojiImage;
    readonly Widget body;
    readonly float inwards;

    public EmojiBubble(bool onLeft)
    {
        var corner = onLeft ? Pivot.TopLeft : Pivot.TopRight;
        inwards = onLeft ? 1 : -1;
        (Size, Pivot, Position, Active) = (new(140, 150), corner, new(Inset * inwards, Drop), false);
        this.With(body = new Widget { Anchor = onLeft ? Anchor.TopLeft : Anchor.TopRight, Pivot = corner, Size = Size }.With(
            new Picture("match/bubble") { ScaleXY = new(inwards, 1) },
            emojiImage = new Picture { Y = -11, Size = new(100) }));
    }

    public bool Tucked
    {
        get => body.Scale < 1;
        set => (Position, body.Scale) = value
            ? (new Vector2(TuckedInset * inwards, TuckedDrop), TuckedScale)
            : (new Vector2(Inset * inwards, Drop), 1f);
    }

    /// <summary>Null for a number that no emoji has.</summary>
    public static Sprite? PictureOf(int emojiId) => ContentLibrary.Current.FindPicture($"emojis/emoji{emojiId}");

    public void Show(int emojiId)
    {
        HideAtOnce();
        emojiImage.Sprite = PictureOf(emojiId);
        if (emojiImage.Sprite == null)
        {
            Log.Info($"Textures/Emojis/emoji{emojiId} doesn't exist");
            return;
        }

        (Active, Scale) = (true, 0);
        SoundsManager.GetInstance().PlaySound(SoundsManager.SoundType.Emojis);
        this.ScaleTo(1, GrowSeconds, Ease.OutBack);
        this.ScaleTo(0, GrowSeconds, Ease.InBack).Delay(ShownSeconds).Then(HideAtOnce);
    }

    public void HideAtOnce()
    {
        CancelTweens();
        Active = false;
    }
}
