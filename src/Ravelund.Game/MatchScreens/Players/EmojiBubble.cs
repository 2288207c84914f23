namespace Ravelund.Game.MatchScreens;

/// <summary>A speech bubble under a player's picture, which holds an emoji for a few seconds.</summary>
public sealed class EmojiBubble : Widget
{
    const float GrowSeconds = 0.5f;
    const float ShownSeconds = 3;

    readonly Picture emojiImage;

    public EmojiBubble(bool onLeft)
    {
        (Size, Pivot, Active) = (new(140, 150), onLeft ? Pivot.TopLeft : Pivot.TopRight, false);
        this.With(
            new Picture("match/bubble") { ScaleXY = new(onLeft ? 1 : -1, 1) },
            emojiImage = new Picture { Y = -11, Size = new(100) });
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
