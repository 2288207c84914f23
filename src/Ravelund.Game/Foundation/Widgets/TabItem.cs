/*
 * Keeps a tab's selected state but leaves the choice to its panel: a click calls the panel's
 * OnTabSelected, which calls SetSelected back on its tabs.
 */
namespace Ravelund.Game.Foundation;

/// <summary>One tab of a <see cref="TabsPanel"/>.</summary>
public class TabItem : Button
{
    /// <summary>Shown while the tab is selected.</summary>
    public Widget? content;

    protected bool isSelected;
    protected bool isInit;

    int id;
    TabsPanel? parent;

    public TabItem() => OnClick = OnClicked;

    public virtual void Init(int id, TabsPanel parent, bool selected)
    {
        (isInit, this.id, this.parent) = (true, id, parent);
        SetSelected(selected, animated: false);
    }

    public virtual void SetSelected(bool selected, bool animated)
    {
        isSelected = selected;
        content?.Active = selected;
    }

    public int GetId() => id;

    public bool IsSelected() => isSelected;

    /// <summary>
    /// Before Init there is no parent, so a click does nothing.
    /// </summary>
    public void OnClicked() => parent?.OnTabSelected(this);
}
