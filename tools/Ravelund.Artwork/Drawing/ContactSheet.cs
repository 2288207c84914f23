/*
 * Draws the SVG files that lie directly in a folder into one PNG, shortest first, in rows from
 * left to right. The rows are recorded before any bitmap exists, because the height is known only
 * once the last picture is placed; the recording is then replayed on a surface of that height.
 */
using SkiaSharp;
using Svg.Skia;

namespace Ravelund.Artwork;

/// <summary>Lays a folder's pictures out in rows on the panels' navy, to judge them side by side.</summary>
static class ContactSheet
{
    const int Width = 2000, Gap = 12, TallestPicture = 600, WidestPicture = 380;

    public static void Render(string folder, string pngFile)
    {
        var pictures = Directory.GetFiles(folder, "*.svg").Order().Select(SKSvg.CreateFromFile).ToList();
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Width, short.MaxValue));
        float x = Gap, y = Gap, bottom = 0;
        // The sort is stable, so pictures of equal height stay in file order.
        foreach (var picture in pictures.Select(svg => svg.Picture!).OrderBy(picture => picture.CullRect.Height))
        {
            var size = picture.CullRect.Size;
            // Enlarges at most 1.3 times: 96 by 96 units take 1.3, while 760 by 600 take 0.5
            // because of the width.
            var scale = Math.Min(1.3f, Math.Min(TallestPicture / size.Height, WidestPicture / size.Width));
            // The new row starts at the lowest edge so far, which already includes the gap.
            if (x + size.Width * scale > Width)
                (x, y) = (Gap, bottom);
            canvas.Save();
            canvas.Concat(SKMatrix.CreateScaleTranslation(scale, scale, x, y));
            canvas.ClipRect(picture.CullRect);
            canvas.DrawPicture(picture);
            canvas.Restore();
            x += size.Width * scale + Gap;
            bottom = Math.Max(bottom, y + size.Height * scale + Gap);
        }

        using var rows = recorder.EndRecording();
        using var surface = SKSurface.Create(new SKImageInfo(Width, (int)bottom + 1));
        surface.Canvas.Clear(SKColor.Parse("#27437F"));
        surface.Canvas.DrawPicture(rows);
        using var image = surface.Snapshot();
        using var png = image.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(pngFile)!);
        File.WriteAllBytes(pngFile, png.ToArray());
        pictures.ForEach(svg => svg.Dispose());
    }
}
