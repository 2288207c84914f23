/*
 * Moves one column of action buttons from tile to tile. Show hangs it inside the tapped tile,
 * turns on the buttons that suit the card's state and keeps the callback, which a tapped button
 * then invokes with its ActionType. Hide forgets tile and callback and puts the menu back in its
 * resting place. As the menu is a child of the tile it serves, OnBeforeCardButtonDestroyed has to
 * be called while that tile still exists, so that the menu is out of it in time.
 */
namespace Ravelund.Game.Home;

/// <summary>The one menu of the Cards tab, which unfolds under whichever tile was tapped.</summary>
public sealed class CardActionButton : Column
{
    const float Overhang = 9;
    const float SwellScale = 1.1f;
    const float SwellSeconds = 0.1f;

    public readonly Button infoButton;
    public readonly Button upgradeButton;
    public readonly Button fixButton;
    public readonly Button captainButton;
    public readonly Button addToDeckButton;

    readonly Panel bgImage;
    readonly Widget restingPlace;
    Action<ActionType>? onClickCallback;
    CardButton? attachedCardButton;

    /// <param name="restingPlace">Holds the menu while no tile does.</param>
    public CardActionButton(Widget restingPlace)
    {
        this.restingPlace = restingPlace;
        (Anchor, Pivot, Y, Spacing, Active) = (Anchor.Top, Pivot.Top, Overhang, 6, false);
        // The second value is 9 + 212 + 8 = 229: the menu's overhang, the height of the face in
        // front of it, and a gap. The choices thus start below the face.
        Padding = new(Overhang + 2, Overhang + CardFace.CardSize.Y + 8, Overhang + 2, Overhang + 2);
        this.With(
            bgImage = new Panel { Anchor = Anchor.Fill, IgnoresLayout = true },
            infoButton = Choice(Theme.BlueButton, "Info", OnInfoButtonClicked),
            upgradeButton = Choice(Theme.BlueButton, "Upgrade", OnUpgradeButtonClicked),
            fixButton = Choice(Theme.RedButton, "Heal", OnFixButtonClicked),
            captainButton = Choice(Theme.BlueButton, "Captain", OnCaptainButtonClicked),
            addToDeckButton = Choice(Theme.BlueButton, "Team up", OnAddToDeckButtonClicked));
    }

    public enum ActionType
    {
        Add,
        Upgrade,
        Info,
        MakeCaptain,
        Fix,
    }

    /// <summary>
    /// A tap does not close the menu by itself: that is left to the receiver of the callback.
    /// </summary>
    public void Show(CardButton cb, Action<ActionType> onClickCallback)
    {
        (attachedCardButton, this.onClickCallback) = (cb, onClickCallback);
        cb.actionPanel.Add(this);
        // Of Heal, Info and Upgrade just one shows. A damaged card with copies enough for an
        // upgrade gets Heal, and Upgrade only once it is healed.
        fixButton.Active = cb.NeedFix();
        infoButton.Active = !cb.NeedFix() && !cb.CanUpgrade(false);
        upgradeButton.Active = !cb.NeedFix() && cb.CanUpgrade(false);
        captainButton.Active = cb.type == CardButton.CardButtonType.Deck && !cb.IsCaptain();
        addToDeckButton.Active = cb.type != CardButton.CardButtonType.Deck;
        SetSprites(cb.GetSprites());
        (Active, Scale) = (true, 1);
        ArrangeNow();
        // A second Show within the swell would otherwise have two tweens pulling at the scale.
        CancelTweens();
        this.ScaleTo(SwellScale, SwellSeconds, Ease.OutCubic).Then(this.ScaleTo(1, SwellSeconds, Ease.OutCubic));
    }

    public void Hide()
    {
        (Active, attachedCardButton, onClickCallback) = (false, null, null);
        if (Parent != restingPlace)
            restingPlace.Add(this);
    }

    public void SetSprites(CardSprites.CardTypeSprites sprites)
    {
        bgImage.Style = sprites.actionFrame;
        // The heal button is left out, so it keeps its red style on each tile.
        infoButton.Style = upgradeButton.Style = captainButton.Style = addToDeckButton.Style = sprites.buttonBg;
    }

    public void OnBeforeCardButtonDestroyed(CardButton cb)
    {
        if (cb == attachedCardButton)
            Hide();
    }

    public void OnInfoButtonClicked() => onClickCallback?.Invoke(ActionType.Info);

    public void OnUpgradeButtonClicked() => onClickCallback?.Invoke(ActionType.Upgrade);

    public void OnCaptainButtonClicked() => onClickCallback?.Invoke(ActionType.MakeCaptain);

    public void OnAddToDeckButtonClicked() => onClickCallback?.Invoke(ActionType.Add);

    public void OnFixButtonClicked() => onClickCallback?.Invoke(ActionType.Fix);

    static AnimatedButton Choice(ButtonStyle style, string caption, Action onClick) =>
        new(style with { Box = style.Box with { Radius = 14, Lip = 5 }, Text = Theme.Caption }, LocalizationManager.Get(caption), onClick)
        {
            Size = new(152, 64),
        };
}
