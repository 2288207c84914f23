/*
 * Turns a game into draw commands through the DrawList and carries them out in order. A command is
 * either a run of textured quads, which wait in Rlgl's batch, or a 3-D view, which ViewRenderer
 * draws at once. Because quads wait, the batch is flushed before a change of state that would
 * affect them. Draw ends by ageing both caches, so one call counts as one frame.
 */
using Raylib_cs;

namespace Ravelund.Desktop.Rendering;

/// <summary>Draws a game into the window's back buffer.</summary>
public sealed class Renderer : IDisposable
{
    static readonly Color Letterbox = new(6, 12, 28);

    readonly DrawList list = new();
    readonly TextureCache textures = new();
    readonly ViewRenderer views;

    public Renderer() => views = new(textures);

    /// <param name="game">What to draw.</param>
    /// <param name="canvas">Where its canvas lies in the framebuffer.</param>
    public void Draw(GameContext game, PixelRect canvas)
    {
        list.Fill(game, canvas.Width / Screen.Width);
        Raylib.ClearBackground(Letterbox);
        Rlgl.EnableScissorTest();
        BeginQuads(canvas);

        // Null equals no rectangle, so the first command sets the scissor even if its clip is
        // empty.
        PixelRect? scissor = null;
        foreach (ref readonly var command in list.Commands)
        {
            var clip = canvas.Inside(command.Clip);
            if (clip != scissor)
            {
                // Quads still waiting belong to the old clip and would otherwise be cut by the new
                // one.
                Rlgl.DrawRenderBatchActive();
                Rlgl.Scissor(clip.X, clip.Y, clip.Width, clip.Height);
                scissor = clip;
            }

            if (command.View is { } view)
            {
                Rlgl.DrawRenderBatchActive();
                views.Draw(view, canvas.Inside(view.Camera.Viewport.Transform(Matrix3x2.CreateScale(list.PixelScale))));
                // The view has changed the viewport, depth test and culling, which the next quads
                // need back.
                BeginQuads(canvas);
            }
            else
            {
                DrawQuads(textures.Get(command.Raster), list.Vertices.Slice(command.FirstVertex, command.VertexCount));
            }
        }

        // The last quads must be drawn while their scissor still applies.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        textures.EndFrame();
        views.EndFrame();
    }

    public void Dispose()
    {
        // ViewRenderer borrows the texture cache and does not free it, so that is done here.
        views.Dispose();
        textures.Dispose();
    }

    static void BeginQuads(PixelRect canvas)
    {
        Rlgl.Viewport(canvas.X, canvas.Y, canvas.Width, canvas.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, canvas.Width, 0, canvas.Height, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();

        // A widget may be mirrored by a negative scale.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    static void DrawQuads(uint texture, ReadOnlySpan<Vertex> vertices)
    {
        Rlgl.CheckRenderBatchLimit(vertices.Length);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var vertex in vertices)
        {
            Rlgl.Color4f(vertex.Colour.X, vertex.Colour.Y, vertex.Colour.Z, vertex.Colour.W);
            Rlgl.TexCoord2f(vertex.TexturePoint.X, vertex.TexturePoint.Y);
            Rlgl.Vertex3f(vertex.Position.X, vertex.Position.Y, 0);
        }
        Rlgl.End();
    }
}
