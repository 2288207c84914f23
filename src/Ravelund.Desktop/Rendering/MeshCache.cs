namespace Ravelund.Desktop.Rendering;

/// <summary>Sends meshes to the graphics card when they are first drawn, and frees those that have not been drawn for a while.</summary>
sealed class MeshCache : IDisposable
{
    const int FramesKept = 600;

    readonly Dictionary<Mesh, MeshBuffers> entries = [];
    long frame;

    public void Draw(Mesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var buffers))
            entries[mesh] = buffers = new();
        buffers.LastDrawn = frame;
        buffers.Draw(mesh);
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (mesh, buffers) in entries)
        {
            if (frame - buffers.LastDrawn > FramesKept && entries.Remove(mesh))
                buffers.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var buffers in entries.Values)
            buffers.Dispose();
        entries.Clear();
    }
}
