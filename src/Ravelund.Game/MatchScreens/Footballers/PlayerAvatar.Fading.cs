/*
 * Fades the figure in and out, dissolves it, and thins it when it stands in the way, by swapping
 * the body between its normal material and two copies. The fades set a target alpha; StepFade, run
 * from Frame, then moves alpha a tenth of the gap nearer at each frame, and at the end restores
 * the normal material or switches the node off. Dissolve works by a tween instead and holds
 * StepFade off through disableFadeOut. PrepareMaterials has to run before a fade can begin.
 */
namespace Ravelund.Game.MatchScreens;

public sealed partial class PlayerAvatar
{
    public const float DissolveSeconds = 0.75f;

    const float FadePerFrame = 0.1f;
    const float CloseEnoughAlpha = 0.05f;
    /// <summary>
    /// This and SolidAlpha are compared with the target, not with alpha. A target of 0.5 meets
    /// neither, so a figure in the way stays on the fade material.
    /// </summary>
    const float GoneAlpha = 0.1f;
    const float SolidAlpha = 0.9f;
    const float InTheWayAlpha = 0.5f;
    const float OverlapRadius = 0.5f;
    const float OverlapRetestDistance = 0.01f;

    // Reds, oranges and yellows: skin and hair.
    static readonly (float, float) SparedHues = (0, 2 / 9f);

    Material normalMaterial = null!;
    Material fadeMaterial = null!;
    Material dissolveMaterial = null!;
    float alpha = 1;
    float targetAlpha = 1;
    float fadeOutTime;
    bool visible = true;
    bool disableFadeOut;
    Vector3 collisionTestLastPos;

    public bool IsVisible() => Node.ActiveInHierarchy;

    public void Show(bool show)
    {
        Node.Active = show;
        if (show)
            FadeIn();
    }

    public void FadeIn()
    {
        setFadeMaterial(true);
        (fadeOutTime, targetAlpha) = (0, 1);
        trackCueBall = visible = Node.Active = true;
    }

    /// <summary>
    /// With visible off, StepFade no longer reaches FadeIfInTheWay, which could raise the target
    /// again. The node stays active until alpha is within 0.05 of 0.
    /// </summary>
    public void FadeOut()
    {
        setFadeMaterial(true);
        (targetAlpha, visible) = (0, false);
    }

    /// <summary>Dissolves him in, or out, and tells how long that takes.</summary>
    public float Dissolve(bool dissolve)
    {
        // A dissolve still running would write to the same material and clear disableFadeOut at
        // its own end, so it is cancelled before the flag is set.
        Interrupt();
        disableFadeOut = true;
        Node.Body.Material = dissolveMaterial;
        if (dissolve)
            Node.Active = true;
        var (from, to) = dissolve ? (1, 0) : (0, 1);
        Slice(from);
        TweenValue(from, to, DissolveSeconds, Slice).Then(() => disableFadeOut = false);
        return DissolveSeconds;

        void Slice(float amount) => dissolveMaterial.Dissolve = amount;
    }

    /// <summary>Turns the hue of his kit, so that two copies of one footballer can be told apart.</summary>
    public void SetColorModifier(float hueModifier)
    {
        PrepareMaterials();

        foreach (var material in (Material[])[normalMaterial, fadeMaterial, dissolveMaterial])
            (material.HueShift, material.SparedHues) = (hueModifier, SparedHues);
        Node.Body.Material = normalMaterial;
    }

    void PrepareMaterials()
    {
        // A second pass could find the fade copy on the body and take it for the normal material.
        if (normalMaterial != null)
            return;
        normalMaterial = Node.Body.Material;
        (fadeMaterial, dissolveMaterial) = (normalMaterial.Copy(), normalMaterial.Copy());
        (fadeMaterial.Blend, fadeMaterial.WritesDepth) = (Blend.Fade, true);
    }

    // From the alpha that he has, and not the one he is heading for, or he would blink for a frame as the fade begins.
    void setFadeMaterial(bool fade)
    {
        Node.Body.Material = fade ? fadeMaterial : normalMaterial;
        SetAlpha(fade ? alpha : 1);
    }

    void AppearAtOnce()
    {
        visible = Node.Active = true;
        SetAlpha(targetAlpha = 1);
    }

    void SetAlpha(float value)
    {
        alpha = value;
        fadeMaterial.Tint = Colour.White.WithAlpha(alpha);
        ShadeBlobs(alpha);
    }

    void ShadeBlobs(float strength)
    {
        foreach (var blob in blobs)
            blob.SetAlpha(strength);
    }

    void FadeOutWhenDue()
    {
        if (fadeOutTime <= 0 || Time.Now < fadeOutTime)
            return;
        (fadeOutTime, disableFadeOut) = (0, false);
        FadeOut();
    }

    void StepFade()
    {
        // From 0 to 1 the gap shrinks to 0.9 of itself each frame: after 29 steps it is about
        // 0.047, and the next frame puts the normal material back.
        if (MathF.Abs(alpha - targetAlpha) > CloseEnoughAlpha)
            SetAlpha(Maths.Lerp(alpha, targetAlpha, FadePerFrame));
        else if (targetAlpha <= GoneAlpha)
            Node.Active = false;
        else if (targetAlpha >= SolidAlpha && Node.Body.Material == fadeMaterial)
            setFadeMaterial(false);

        if (visible)
            FadeIfInTheWay();
    }

    void FadeIfInTheWay()
    {
        if (shotAnimationInProgress)
        {
            targetAlpha = 1;
        }
        else if (Vector3.Distance(Node.Position, collisionTestLastPos) > OverlapRetestDistance)
        {
            // Standing still skips the probe and keeps the last target.
            collisionTestLastPos = Node.Position;
            var inTheWay = Probe.Overlaps(Node.Position + Vector3.Up, OverlapRadius);
            if (inTheWay)
                setFadeMaterial(true);
            targetAlpha = inTheWay ? InTheWayAlpha : 1;
        }
    }
}
