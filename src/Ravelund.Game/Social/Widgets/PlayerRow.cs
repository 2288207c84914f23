namespace Ravelund.Game.Social;

/// <summary>One player in a list: rank, picture, name and score. The picture is fetched only once the row comes into view.</summary>
public abstract partial class PlayerRow : Widget
{
    const int PictureResolution = 128;

    static readonly Look Own = new(0xD6F9B4, 0x93DE62, Frame: Colour.Bytes(116, 232, 77), Name: Colour.Bytes(39, 106, 17));
    static readonly Look Promoted = new(0xFFF3C4, 0xFFD66B, Frame: Colour.Bytes(255, 192, 0), Name: Colour.Bytes(115, 87, 1));
    static readonly Look Regular = new(0xE4F3FF, 0xA9D3F7, Frame: Colour.Bytes(44, 219, 255), Name: Colour.Bytes(31, 80, 126));

    ScrollView? viewport;
    string? pendingPlayerImageLoad;
    bool isOwn;

    /// <summary>The picture as far as it has loaded.</summary>
    public Sprite? Portrait => playerImage.Sprite;

    public bool IsVisibleInViewport() => viewport?.Shows(mainPanel) ?? false;

    public abstract void OnClicked();

    public void SetLook(bool inTopList)
    {
        var look = isOwn ? Own : inTopList ? Promoted : Regular;
        (mainPanel.Style, playerImageFrame.Tint, nameText.Colour) = (look.Box, look.Frame, look.Name);
    }

    protected void Fill(Widget parent, ScrollView viewport, int userId, string? name, string imageUrl, bool inTopList, bool scoreIsTrophies)
    {
        (this.viewport, isOwn) = (viewport, userId == UserData.GetInstance().userId);
        SetLook(inTopList);
        nameText.Text = name ?? "";
        scoreIcon.Sprite = Sprite.Named(scoreIsTrophies ? "icons/trophy" : "icons/coin");
        pendingPlayerImageLoad = imageUrl.Length > 0 ? imageUrl : null;
        parent.Add(this);
    }

    // Late, because a new row has no place until its list has been arranged.
    protected override void LateFrame()
    {
        if (pendingPlayerImageLoad is not { } address || !IsVisibleInViewport())
            return;
        pendingPlayerImageLoad = null;
        AssetsManager.GetInstance().LoadProfilePictureIntoImage(address, playerImage, PictureResolution);
    }

    sealed record Look(int Top, int Bottom, Colour Frame, Colour Name)
    {
        public BoxStyle Box { get; } = Theme.ListRow with { Top = Colour.Hex(Top), Bottom = Colour.Hex(Bottom) };
    }
}
