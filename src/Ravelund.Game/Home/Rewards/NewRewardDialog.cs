namespace Ravelund.Game.Home;

/// <summary>Names a locker that has been won, and leads back home.</summary>
[Template("Prefabs/UI/NewRewardDialog")]
public sealed class NewRewardDialog : Canvas
{
    readonly Picture lockerImage;
    readonly Label rewardNameText;

    public NewRewardDialog()
    {
        (Order, BlocksPointer, Tag) = (DrawOrder.Locker, true, PopupDialog.DialogTag);
        this.With(
            Picture.Background("ui/backdrop"),
            HomeLook.Title("New reward!"),
            new Sunburst(700, Theme.Yellow.WithAlpha(0.6f)) { Y = 60 },
            lockerImage = new Picture { Y = 60, Size = new(336, 420) },
            rewardNameText = new Label(Theme.Heading) { Y = -220, Width = 640 },
            new AnimatedButton(Theme.GreenButton, LocalizationManager.Get("OK"), OnCloseButtonClicked) { Anchor = Anchor.Bottom, Y = 180 });
    }

    public void Init(RewardLocker locker)
    {
        // The record may be left out on the wire, and then there is no type to name or picture to show.
        if (locker.locker is not { lockerType: var type })
            return;
        rewardNameText.Text = $"{type}";
        AssetsManager.GetInstance().LoadLockerImageInfoImage(type, lockerImage);
    }

    public void OnCloseButtonClicked()
    {
        Destroy();
        UIManager.CreateDialog<HomeDialog>().HandlePendingOperations();
    }

    protected override void Frame()
    {
        if (SystemManager.TakeEscapeKey())
            OnCloseButtonClicked();
    }
}
