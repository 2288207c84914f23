namespace Ravelund.Game.Foundation;

/// <summary>A row of tabs in which the selected one widens, and a highlight glides after it.</summary>
public sealed class HorizontalTabsPanel : Widget
{
    public const float SelectedWidening = 1.3f;

    const float EasePerFrame = 0.2f;
    const float CloseEnough = 1;

    readonly Row tabsParent;
    readonly Widget selectedTabImage;
    readonly IReadOnlyList<Widget> childs;
    readonly float childWidth;
    int currentSelected;

    public HorizontalTabsPanel(Widget highlight, IReadOnlyList<Widget> tabs, int selected)
    {
        (selectedTabImage, childs, childWidth) = (Add(highlight), tabs, tabs[0].Width);
        tabsParent = Add(new Row { Anchor = Anchor.Fill }.With(tabs));
        SetCurrentSelectedTab(selected, animate: false);

        // The highlight starts under the tab that opens selected: from anywhere else it would glide in as the bar first shows.
        selectedTabImage.X = childs[currentSelected].X;
    }

    /// <summary>Without animation the tabs take their widths at once; the highlight glides after the selected one either way.</summary>
    public void SetCurrentSelectedTab(int sel, bool animate)
    {
        currentSelected = sel;
        if (!animate)
        {
            for (var i = 0; i < childs.Count; i++)
                childs[i].Width = i == currentSelected ? childWidth * SelectedWidening : childWidth;
            tabsParent.ArrangeNow();
            selectedTabImage.Width = childs[currentSelected].Width;
        }
    }

    public void OnTabClicked(int index) => SetCurrentSelectedTab(index, animate: true);

    protected override void Frame()
    {
        for (var i = 0; i < childs.Count; i++)
        {
            var goal = i == currentSelected ? childWidth * SelectedWidening : childWidth;
            var width = childs[i].Width;
            childs[i].Width = MathF.Abs(goal - width) < CloseEnough ? width : Maths.Lerp(width, goal, EasePerFrame);
        }
        tabsParent.ArrangeNow();
        selectedTabImage.X = Maths.Lerp(selectedTabImage.X, childs[currentSelected].X, EasePerFrame);
        selectedTabImage.Width = childs[currentSelected].Width;
    }
}
