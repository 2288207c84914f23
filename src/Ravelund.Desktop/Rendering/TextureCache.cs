using Raylib_cs;

namespace Ravelund.Desktop.Rendering;

/// <summary>Paints rasters into textures when they are first drawn, and frees those that have not been drawn for a while.</summary>
public sealed class TextureCache : IDisposable
{
    const int FramesBetweenSweeps = 60;

    // Text changes all the time and is cheap to paint again; pictures are the opposite.
    const int FramesTextIsKept = 60;
    const int FramesPictureIsKept = 1800;

    readonly Dictionary<(Raster Raster, bool Tiled), Entry> entries = [];
    long frame;

    /// <summary>The texture's name. A tiled one repeats and has mipmaps, as surfaces in the 3-D world need.</summary>
    public uint Get(Raster raster, bool tiled = false)
    {
        if (!entries.TryGetValue((raster, tiled), out var entry))
            entries[(raster, tiled)] = entry = new Entry(Upload(raster, tiled));
        entry.LastDrawn = frame;
        return entry.Texture.Id;
    }

    public void EndFrame()
    {
        if (++frame % FramesBetweenSweeps != 0)
            return;
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastDrawn <= (key.Raster.Sprite is TextBlock ? FramesTextIsKept : FramesPictureIsKept))
                continue;
            Raylib.UnloadTexture(entry.Texture);
            entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
    }

    static unsafe Texture2D Upload(Raster raster, bool tiled)
    {
        using var bitmap = raster.Render();
        var texture = Raylib.LoadTextureFromImage(new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = raster.Width,
            Height = raster.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        });
        if (tiled)
            Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, tiled ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;
        public long LastDrawn { get; set; }
    }
}
