namespace Ravelund.Game.Foundation;

/// <summary>
/// A row of <see cref="TabItem"/> children with one selected. The first looks selected from the start, but none counts as such.
/// </summary>
public sealed class TabsPanel : Row
{
    TabItem[] tabs = [];
    int selectedTabId = -1;
    Action<int>? onTabSelectedCallback;

    public void SetOnTabSelectedCallback(Action<int>? callback) => onTabSelectedCallback = callback;

    public void SetSelectedTab(int index) => OnTabSelected(tabs[index]);

    public int GetSelectedTab() => selectedTabId;

    public bool IsTabSelected(int id) => selectedTabId == id;

    public void OnTabSelected(TabItem selected)
    {
        var before = selectedTabId;
        selectedTabId = selected.GetId();
        foreach (var tab in tabs)
            tab.SetSelected(tab == selected, animated: true);
        if (selectedTabId != before)
            onTabSelectedCallback?.Invoke(selectedTabId);
    }

    protected override void Wake()
    {
        tabs = [.. Children.OfType<TabItem>()];
        foreach (var (id, tab) in tabs.Index())
            tab.Init(id, this, selected: id == 0);
    }
}
