namespace Ravelund.Game.Home;

/// <summary>Names a locker that has been won, and leads back home.</summary>
[Template("Prefabs/UI/NewRewardDialog")]
public sealed partial class NewRewardDialog : Canvas
{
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
