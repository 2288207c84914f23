namespace Ravelund.Game.Match;

/// <summary>Zooms the aiming camera with the wheel, which stands in for a pinch.</summary>
public sealed class GameManagerPinchZoom : Component
{
    /// <summary>How far the fingers would have spread for one notch.</summary>
    const float SpreadPerNotch = 30;

    public float perspectiveZoomSpeed = 0.05f;

    protected override void Frame()
    {
        if (Pointer.Wheel != 0)
            GameManager.GetInstance().OnShotCameraCurrentZoomChanged(Pointer.Wheel * SpreadPerNotch * perspectiveZoomSpeed);
    }
}
