namespace Ravelund.Game.Match;

// Challenges mark balls by dressing them differently.
public sealed partial class Ball
{
    readonly Model model;
    readonly Material originalMaterial;

    /// <summary>Null gives the ball its own look back.</summary>
    public void SetMaterial(Colour color, Material? mat)
    {
        model.Material = mat?.Copy() ?? originalMaterial;
        if (mat != null)
            model.Material.Tint = color;
    }

    /// <summary>The texture is wrapped like a map of the world. Null gives the ball its own look back.</summary>
    public void SetTexture(Colour color, Sprite? tex)
    {
        SetMaterial(color, tex == null ? null : originalMaterial);
        if (tex != null)
            model.Material.Texture = tex;
    }
}
