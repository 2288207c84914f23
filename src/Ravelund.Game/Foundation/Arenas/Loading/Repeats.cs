/*
 * Works out one matrix for each copy of a tag, in the space of its parent. PlacesOf runs lazily,
 * so its faults and random draws come while the caller enumerates, in turn with the building of
 * each copy. That order decides which copy gets which random number.
 */
namespace Ravelund.Game.Foundation;

/// <summary>The places at which a tag stands in its parent: one, or a row, a ring or a scatter of them.</summary>
static class Repeats
{
    const int Most = 500;

    public static readonly string[] Attributes = ["at", "turn", "scale", "repeat", "step", "twist", "ring", "scatter", "from", "span"];

    public static IEnumerable<Matrix4x4> PlacesOf(ArenaTag tag, Random random)
    {
        var kind = tag.Has("ring") ? "ring" : tag.Has("scatter") ? "scatter" : null;
        var count = (int)(kind == null ? tag.Number("repeat", 1) : tag.Numbers(kind, 2, 2)[0]);
        if (count is < 0 or > Most)
            throw tag.Fault($"it may be repeated from 0 to {Most} times");
        for (var index = 0; index < count; index++)
        {
            // The tag's own place applies first, so a twist or a ring also swings a copy's "at"
            // round the parent's origin.
            yield return Own(tag) * (kind == null
                ? Turned(tag.Vector("twist", Vector3.Up, default) * index) * Matrix4x4.CreateTranslation(tag.Vector("step") * index)
                : OnRing(index, loosely: kind == "scatter"));
        }

        // On a ring its front, which is its -z, faces the middle.
        Matrix4x4 OnRing(int index, bool loosely)
        {
            // Divided by count, so that a full circle does not double its first copy: 4 copies
            // stand at 0, 90, 180 and 270. A scattered copy lands anywhere in its own slice, the
            // second between 90 and 180.
            var bearing = tag.Number("from", 0) + tag.Number("span", 360) * (index + (loosely ? random.NextSingle() : 0)) / count;
            return Turned(Vector3.Up * (loosely ? 360 * random.NextSingle() : 0))
                * Matrix4x4.CreateTranslation(0, 0, tag.Numbers(kind!, 2, 2)[1])
                * Turned(Vector3.Up * bearing);
        }
    }

    static Matrix4x4 Turned(Vector3 angles) => Matrix4x4.CreateFromQuaternion(Quaternion.Euler(angles));

    static Matrix4x4 Own(ArenaTag tag) => tag.Vector("scale", Vector3.One, Vector3.One) is { X: > 0, Y: > 0, Z: > 0 } scale
        ? Matrix4x4.CreateScale(scale) * Turned(tag.Vector("turn", Vector3.Up, default)) * Matrix4x4.CreateTranslation(tag.Vector("at"))
        : throw tag.Fault("its scale should be above 0");
}
