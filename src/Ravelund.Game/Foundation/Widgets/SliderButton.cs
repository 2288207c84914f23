namespace Ravelund.Game.Foundation;

/// <summary>An on/off switch: a strip, half as long again as its frame, that is clicked or dragged from side to side.</summary>
public sealed class SliderButton : Button
{
    const float TravelShare = 0.25f;
    const float GlidePerFrame = 0.25f;

    public bool isOnFlag = true;

    readonly Widget buttonRt;
    bool dragFlag;
    bool wasDragged;
    float beginDragX;
    float buttonX;

    public SliderButton()
    {
        (Style, Size, Clips, OnClick) = (Theme.Control.Track, new(160, 60), true, OnButtonClicked);
        buttonRt = Add(new Widget { Anchor = new(new(-TravelShare, 0), new(1 + TravelShare, 1)) }).With(
            new Label(Theme.Caption, LocalizationManager.Get("On")) { Anchor = Anchor.At(1 / 6f, 0.5f), Colour = Theme.Good },
            new Panel(Theme.Control.Knob) { Anchor = new(new(1 / 3f, 0), new(2 / 3f, 1)) },
            new Label(Theme.Caption, LocalizationManager.Get("Off")) { Anchor = Anchor.At(5 / 6f, 0.5f), Colour = Theme.Muted });
        PointerDown += () => wasDragged = false;
        DragBegan += OnBeginDrag;
    }

    float Travel => TravelShare * Bounds.Width;
    float RestingX => isOnFlag ? Travel : -Travel;

    // The release of a drag is also a click: flipping then would undo what the drag left it at.
    public void OnButtonClicked() => isOnFlag ^= !wasDragged;

    public void OnBeginDrag() => (dragFlag, wasDragged, beginDragX, buttonX) = (true, true, Pointer.Position.X, buttonRt.X);

    protected override void Start() => buttonRt.X = RestingX;

    protected override void Frame()
    {
        if (!dragFlag)
            buttonRt.X = Maths.Lerp(buttonRt.X, RestingX, GlidePerFrame);
        else if (Pointer.IsHeld)
            buttonRt.X = Math.Clamp(buttonX + Pointer.Position.X - beginDragX, -Travel, Travel);
        else
            (dragFlag, wasDragged, isOnFlag) = (false, false, buttonRt.X > 0);
    }
}
