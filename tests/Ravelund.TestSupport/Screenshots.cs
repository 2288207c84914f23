using SkiaSharp;

namespace Ravelund.TestSupport;

/// <summary>Pictures of windowless games, drawn by the real renderer.</summary>
public static class Screenshots
{
    // The test assemblies lie in artifacts/bin/PROJECT/CONFIGURATION.
    static readonly string Folder = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../screens"));

    /// <summary>The frame as the window would show it, a pixel to a unit.</summary>
    public static SKBitmap Render(this WindowlessGame game) => HiddenWindow.Use(window =>
    {
        var (width, height) = ((int)game.Context.CanvasSize.X, (int)game.Context.CanvasSize.Y);
        window.Draw(game.Context, new(0, 0, width, height));
        return window.ReadBack(width, height);
    });

    /// <summary>Leaves the frame in artifacts/screens/NAME.png, if there is a display to draw it with.</summary>
    public static void Screenshot(this WindowlessGame game, string name)
    {
        if (!HiddenWindow.IsAvailable)
            return;
        using var frame = game.Render();
        using var pixels = frame.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(Path.Combine(Folder, name + ".png"), png.ToArray());
    }
}
