namespace Ravelund.Game.Home;

/// <summary>The special offers, a page at a time. It hides while there are none.</summary>
public sealed partial class StorePackagesPanel : Widget
{
    const float SnapPerFrame = 0.15f;
    const float CloseEnough = 0.5f;

    readonly List<StorePackageItem> items = [];
    int targetItem;
    bool mouseDownFlag;

    /// <summary>
    /// The server's time now: that of the login, and the seconds since, minimised or not. Counted from the login's alone, an offer on
    /// a store built later would end that much later than it does, and stay on sale past its end.
    /// </summary>
    public static long ServerNow
    {
        get
        {
            var player = UserData.GetInstance();
            return player.serverTime + (long)(SystemManager.GetInstance().GetRealTimeFromStartup() - player.loginReceivedTime);
        }
    }

    public int GetPackagesCount() => items.Count;

    public void AddPackage(PackagesInfoManager.Package package)
    {
        // An offer that is already over would get a page only to lose it at once.
        if (package.endTime > 0 && package.endTime <= ServerNow)
            return;
        var page = content.Add(new StorePackageItem());
        page.Init(this, package);
        items.Add(page);
    }

    // The page on show may have been the last one, and have ended: the label would count past the pages, or offer the first of none.
    public void UpdateState()
    {
        targetItem = Math.Max(0, Math.Min(targetItem, items.Count - 1));
        (Active, leftButton.Active, rightButton.Active) = (items.Count > 0, targetItem > 0, targetItem < items.Count - 1);
        offersPanelCountText.Text = string.Format(LocalizationManager.Get("Offer {0}/{1}"), targetItem + 1, items.Count);
    }

    public void EnableScrollRect(bool enable)
    {
        (scrollRect.Scrolls, scrollRect.Offset) = (enable, 0);
        TurnTo(0);
    }

    public void ResetState()
    {
        content.DestroyChildren();
        items.Clear();
        TurnTo(0);
    }

    public void OnPackageExpired(StorePackageItem item)
    {
        items.Remove(item);
        item.Destroy();
        UpdateState();
    }

    public void OnLeftButtonClicked() => TurnTo(targetItem - 1);

    public void OnRightButtonClicked() => TurnTo(targetItem + 1);

    public void OnPointerDown() => mouseDownFlag = true;

    protected override void Frame()
    {
        if (Pointer.IsHeld)
            return;
        if (mouseDownFlag)
            TurnTo(Maths.RoundToInt(scrollRect.Offset / StorePackageItem.PageSize.X));
        mouseDownFlag = false;

        var goal = targetItem * StorePackageItem.PageSize.X;
        scrollRect.StopMoving();
        scrollRect.Offset = MathF.Abs(scrollRect.Offset - goal) > CloseEnough ? Maths.Lerp(scrollRect.Offset, goal, SnapPerFrame) : goal;
    }

    void TurnTo(int page)
    {
        targetItem = page;
        UpdateState();
    }
}
