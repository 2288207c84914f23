namespace Ravelund.Engine.Animation;

/// <summary>The nodes that bend a skinned mesh. The mesh fits them as they stand when the skeleton is made.</summary>
public sealed class Skeleton
{
    public const int MaxBones = 32;

    readonly Spatial[] bones;
    readonly Matrix4x4[] fromMesh;

    /// <param name="model">The node whose space the mesh is in.</param>
    /// <param name="bones">In the order of the mesh's <see cref="BoneBlend"/> indices.</param>
    public Skeleton(Spatial model, IEnumerable<Spatial> bones)
    {
        this.bones = [.. bones];
        ArgumentOutOfRangeException.ThrowIfGreaterThan(this.bones.Length, MaxBones);
        fromMesh =
            [.. this.bones.Select(bone => Matrix4x4.Invert(bone.WorldMatrix, out var inverse) ? model.WorldMatrix * inverse : default)];
    }

    public IReadOnlyList<Spatial> Bones => bones;

    /// <summary>Takes a point of the mesh that follows one bone into the world.</summary>
    public Matrix4x4 MatrixOf(int bone) => fromMesh[bone] * bones[bone].WorldMatrix;

    /// <summary>Where a vertex is in the world, in the present pose.</summary>
    public Vector3 Place(in MeshVertex vertex) => Vector3.Lerp(
        Vector3.Transform(vertex.Position, MatrixOf(vertex.Bones.First)),
        Vector3.Transform(vertex.Position, MatrixOf(vertex.Bones.Second)),
        vertex.Bones.Share);
}
