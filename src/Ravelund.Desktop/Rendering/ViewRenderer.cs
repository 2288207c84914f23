namespace Ravelund.Desktop.Rendering;

/// <summary>Draws what a camera sees.</summary>
sealed class ViewRenderer(TextureCache textures) : IDisposable
{
    public TextureCache Textures => textures;

    /// <summary>The scissor is set already. The caller restores the viewport and the blend mode, and nothing else.</summary>
    public void Draw(ViewCommand view, PixelRect viewport)
    {
    }

    public void Dispose()
    {
    }
}
