/*
 * Times a press from PointerDown and lets Frame decide it: held past the limit it is a long press,
 * wherever the pointer has moved; released earlier, it is a click only near where it began.
 */
namespace Ravelund.Game.Foundation;

/// <summary>A picture with two looks that tells a click from a long press.</summary>
public sealed class ToggleButton : Picture
{
    const float LongPressSeconds = 0.5f;

    public Action? clickEvent;
    public Action? longClickEvent;

    readonly Sprite? normalSprite;
    readonly Sprite? selectedSprite;
    float? mouseDownStartTime;
    Vector2 mouseDownPos;

    public ToggleButton(Sprite? normalSprite, Sprite? selectedSprite) : base(normalSprite)
    {
        (this.normalSprite, this.selectedSprite) = (normalSprite, selectedSprite);
        PointerDown += () => (mouseDownStartTime, mouseDownPos) = (Time.Now, Pointer.Position);
    }

    public void SetSelected(bool selected) => Sprite = selected ? selectedSprite : normalSprite;

    public void OnClick() => clickEvent?.Invoke();

    protected override void Frame()
    {
        if (mouseDownStartTime is not { } pressedAt || (Pointer.IsHeld && Time.Now - pressedAt <= LongPressSeconds))
            return;
        // Cleared before the callbacks, so that a press is reported once: the release after a long
        // press finds null and is no click.
        mouseDownStartTime = null;
        if (Pointer.IsHeld)
            longClickEvent?.Invoke();
        else if (Vector2.Distance(mouseDownPos, Pointer.Position) < AnimatedButton.ClickSlop)
            OnClick();
    }
}
