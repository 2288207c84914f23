/*
 * Computes each frame's vertices from a stored flat copy, never from the last frame, so that
 * errors cannot build up. OnEnabled restarts the clock at a random phase, and Frame then sends
 * waves along the sheet.
 */
namespace Ravelund.Game.Foundation;

/// <summary>Makes a sheet flutter from its left edge, like a flag. Each time it is switched on it starts from flat.</summary>
public sealed class Cloth(DynamicMesh sheet) : Component
{
    const float WavesAlong = 1.2f;
    const float WavesPerSecond = 0.9f;
    const float Swell = 0.14f;
    const float Droop = 0.08f;

    readonly Vector3[] flat = [.. sheet.Vertices.ToArray().Select(vertex => vertex.Position)];
    readonly Vector3[] shaped = new Vector3[sheet.Vertices.Length];
    readonly BoundingBox extent = sheet.Bounds;
    float seconds;
    float phase;

    protected override void OnEnabled()
    {
        (seconds, phase) = (0, Rng.Value);
        sheet.Move(flat);
    }

    protected override void Frame()
    {
        seconds += Time.Delta;
        // Grows from 0 to the sheet's full width in the first second, easing it out of flat.
        var reach = extent.Size.X * MathF.Min(seconds, 1);
        for (var i = 0; i < flat.Length; i++)
        {
            var along = Maths.InverseLerp(extent.Min.X, extent.Max.X, flat[i].X);
            var wave = float.SinPi(2 * (along * WavesAlong - seconds * WavesPerSecond + phase) + flat[i].Y / 4);
            // The factor along pins the left edge, where it is 0. At the right edge of a sheet 2
            // wide, a wave of 1 gives -0.08 in y and 0.28 in z.
            shaped[i] = flat[i] + new Vector3(0, Droop * (wave / 2 - along), Swell * wave) * along * reach;
        }
        sheet.Move(shaped);
    }
}
