/*
 * Keeps the vertex and index buffers of one mesh and draws from them. Draw compares the mesh's
 * version with the one last uploaded and calls Upload when they differ. Upload narrows the indices
 * to 16 bits, directly or through UploadInPieces when there are too many vertices, and AddPiece
 * copies the result into buffers, reusing those of earlier uploads where they are large enough.
 * Indices travel in shortIndices, which has to be filled before AddPiece runs.
 */
using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Ravelund.Desktop.Rendering;

/// <summary>A mesh on the graphics card, in as many pieces as its 16-bit indices need.</summary>
sealed unsafe class MeshBuffers : IDisposable
{
    const int MaxPieceVertices = ushort.MaxValue;
    const int GlUnsignedByte = 0x1401;
    const int GlFloat = 0x1406;

    // The fields of a MeshVertex, at the locations that Vertex.glsl gives them.
    static readonly (int Count, int Type, int Offset)[] Attributes =
        [(3, GlFloat, 0), (3, GlFloat, 12), (2, GlFloat, 24), (4, GlFloat, 32), (2, GlUnsignedByte, 48), (1, GlFloat, 52)];

    readonly List<Piece> pieces = [];
    readonly List<ushort> shortIndices = [];
    int piecesInUse;
    /// <summary>
    /// A mesh that is not dynamic counts as version 0, so -1 makes its first Draw upload and later
    /// ones skip that.
    /// </summary>
    int version = -1;

    public long LastDrawn { get; set; }

    public void Draw(Mesh mesh)
    {
        var wanted = (mesh as DynamicMesh)?.Version ?? 0;
        if (version != wanted)
            Upload(mesh);
        version = wanted;
        for (var i = 0; i < piecesInUse; i++)
        {
            Rlgl.EnableVertexArray(pieces[i].Array);
            Rlgl.DrawVertexArrayElements(0, pieces[i].IndexCount, null);
        }
    }

    public void Dispose() => pieces.ForEach(Free);

    static void Free(Piece piece)
    {
        Rlgl.UnloadVertexArray(piece.Array);
        Rlgl.UnloadVertexBuffer(piece.Vertices);
        Rlgl.UnloadVertexBuffer(piece.Indices);
    }

    static Piece Allocate(int vertexRoom, int indexRoom, bool changes)
    {
        var array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        var vertices = Rlgl.LoadVertexBuffer(null, vertexRoom * sizeof(MeshVertex), changes);
        for (var i = 0u; i < Attributes.Length; i++)
        {
            Rlgl.SetVertexAttribute(i, Attributes[i].Count, Attributes[i].Type, false, sizeof(MeshVertex), Attributes[i].Offset);
            Rlgl.EnableVertexAttribute(i);
        }
        return new(array, vertices, Rlgl.LoadVertexBufferElement(null, indexRoom * sizeof(ushort), changes), vertexRoom, indexRoom, 0);
    }

    void Upload(Mesh mesh)
    {
        // Resets the count but keeps the buffers, which AddPiece then fills again from the start
        // of the list.
        piecesInUse = 0;
        if (mesh.Vertices.Length <= MaxPieceVertices)
        {
            shortIndices.Clear();
            foreach (var index in mesh.Indices)
                shortIndices.Add((ushort)index);
            AddPiece(mesh.Vertices, mesh is DynamicMesh);
        }
        else
        {
            UploadInPieces(mesh);
        }
    }

    void UploadInPieces(Mesh mesh)
    {
        for (var next = 0; next < mesh.Indices.Length;)
        {
            Dictionary<int, ushort> renumbered = [];
            List<MeshVertex> vertices = [];
            shortIndices.Clear();
            // A piece ends only between triangles, and only when three more vertices might not
            // fit: at 65532 another triangle may start, at 65533 it may not, even if it would
            // reuse vertices.
            for (; next < mesh.Indices.Length && (next % 3 != 0 || vertices.Count + 3 <= MaxPieceVertices); next++)
            {
                // A vertex gets the next free number when the piece first meets it, so indices
                // 70000, 5, 70000 become 0, 1, 0. Vertices shared between pieces are copied into
                // both.
                if (renumbered.TryAdd(mesh.Indices[next], (ushort)vertices.Count))
                    vertices.Add(mesh.Vertices[mesh.Indices[next]]);
                shortIndices.Add(renumbered[mesh.Indices[next]]);
            }
            AddPiece(CollectionsMarshal.AsSpan(vertices), mesh is DynamicMesh);
        }
    }

    void AddPiece(ReadOnlySpan<MeshVertex> vertices, bool changes)
    {
        // A changing mesh gets twice the room it needs, so it can grow from 100 vertices to 200
        // before its buffers are replaced.
        var (at, room) = (piecesInUse++, changes ? 2 : 1);
        if (at == pieces.Count)
        {
            pieces.Add(Allocate(vertices.Length * room, shortIndices.Count * room, changes));
        }
        else if (pieces[at].VertexRoom < vertices.Length || pieces[at].IndexRoom < shortIndices.Count)
        {
            Free(pieces[at]);
            pieces[at] = Allocate(vertices.Length * room, shortIndices.Count * room, changes);
        }

        var piece = pieces[at] = pieces[at] with { IndexCount = shortIndices.Count };
        // The index buffer's binding belongs to the bound vertex array, so this piece's array must
        // be bound before its indices are updated.
        Rlgl.EnableVertexArray(piece.Array);
        fixed (MeshVertex* first = vertices)
            Rlgl.UpdateVertexBuffer(piece.Vertices, first, vertices.Length * sizeof(MeshVertex), 0);
        fixed (ushort* first = CollectionsMarshal.AsSpan(shortIndices))
            Rlgl.UpdateVertexBufferElements(piece.Indices, first, shortIndices.Count * sizeof(ushort), 0);
    }

    readonly record struct Piece(uint Array, uint Vertices, uint Indices, int VertexRoom, int IndexRoom, int IndexCount);
}
