/*
 * Fills a ViewList from the camera and root, then draws its solid items, the sky and its
 * see-through items. DrawItem adds an outline pass where the material wants one; DrawPass sets the
 * culling, picks the program for a mix of features and draws the cached mesh. Draw first sets the
 * uniforms, fog start and alpha that these methods read. A view rooted in a widget gets studio
 * light, a cleared depth buffer and no sky. Programs stay until Dispose, while EndFrame lets idle
 * meshes go.
 */
using Rlgl = Raylib_cs.Rlgl;

namespace Ravelund.Desktop.Rendering;

/// <summary>Draws what a camera sees: solid things, then the sky where they left it showing, then see-through things.</summary>
sealed class ViewRenderer(TextureCache textures) : IDisposable
{
    const int MaxTextureSide = 2048;

    // Our triangles face the way from which they look clockwise, which is what OpenGL calls their back.
    const int CullOurBacks = 0;
    const int CullOurFronts = 1;

    static readonly Mesh SkySheet = new MeshBuilder().Quad(2, 2, columns: 2, rows: 32).Build();

    readonly Lighting studio = new() { Ambient = new(0.78f, 0.76f, 0.75f) };
    readonly Dictionary<ShaderFeatures, ShaderProgram> programs = [];
    readonly MeshCache meshes = new();
    readonly ViewList list = new();
    ViewUniforms uniforms;
    /// <summary>
    /// The program that already holds this view's uniforms. Draw sets it to null, so that a program
    /// left from the view before is sent the new ones.
    /// </summary>
    ShaderProgram? current;
    /// <summary>
    /// Without fog this is float.MaxValue, which keeps the Foggy feature out of the mix.
    /// </summary>
    float fogStart;
    float alpha;

    /// <summary>The scissor is set already. The caller restores the viewport and the blend mode, and nothing else.</summary>
    public void Draw(ViewCommand view, PixelRect viewport)
    {
        if (viewport.Width == 0 || viewport.Height == 0)
            return;
        var amongWidgets = view.Root is Widget;
        var lighting = amongWidgets ? studio : Lighting.Current;
        list.Fill(view.Camera, view.Root);
        // An empty world view goes on, because its sky must still be drawn.
        if (amongWidgets && list.Solid.IsEmpty && list.SeeThrough.IsEmpty)
            return;

        (uniforms, current) = (new(view.Camera, list, lighting, amongWidgets), null);
        (fogStart, alpha) = (lighting.Fog?.Start ?? float.MaxValue, view.Alpha);
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.EnableDepthTest();
        if (amongWidgets)
            ClearDepth();

        DrawSolid();
        if (!amongWidgets)
            DrawSky();
        DrawSeeThrough();

        // The see-through pass leaves depth writes off, and a later clear of the depth buffer
        // would then do nothing.
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullOurFronts);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void EndFrame() => meshes.EndFrame();

    public void Dispose()
    {
        meshes.Dispose();
        foreach (var program in programs.Values)
            program.Dispose();
    }

    static void WriteColour(bool write) => Rlgl.ColorMask(write, write, write, write);

    /// <summary>
    /// ClearScreenBuffers clears colour as well as depth, so colour writes are masked to keep the
    /// widgets already drawn. The scissor confines the clear to the command's clip.
    /// </summary>
    static void ClearDepth()
    {
        WriteColour(false);
        Rlgl.ClearScreenBuffers();
        WriteColour(true);
    }

    /// <summary>
    /// Sides are cut to whole pixels and kept in range, so a sprite of 3000 by 0.5 becomes a raster
    /// of 2048 by 1.
    /// </summary>
    static Raster RasterOf(Sprite sprite) =>
        new(sprite, Math.Clamp((int)sprite.Size.X, 1, MaxTextureSide), Math.Clamp((int)sprite.Size.Y, 1, MaxTextureSide));

    void DrawSolid()
    {
        // A fading view keeps the blending that the caller switched on and lays down depth first;
        // at full alpha the solid items overwrite what is behind them.
        if (alpha < 1)
            DrawDepthOf(list.Solid);
        else
            Rlgl.DisableColorBlend();
        foreach (ref readonly var item in list.Solid)
            DrawItem(item, FeaturesOf(item));
    }

    /// <summary>
    /// The depth test stays on, so solid things hide the sky, and with depth writes off the sky
    /// cannot hide the see-through things that follow.
    /// </summary>
    void DrawSky()
    {
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Use(ShaderFeatures.Sky);
        meshes.Draw(SkySheet);
    }

    void DrawSeeThrough()
    {
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        foreach (ref readonly var item in list.SeeThrough)
        {
            // The depth goes down just before the item's own colour, so it hides later items
            // behind it but not those already drawn. DrawDepthOf leaves depth writes off again, as
            // this loop needs.
            if (item.Drawable.Material.WritesDepth)
                DrawDepthOf(new(in item));
            DrawItem(item, FeaturesOf(item));
        }
    }

    // With its depth laid down first, only the nearest surface of a fading model is blended in. The shader stays the same,
    // because another might round its depths differently.
    void DrawDepthOf(ReadOnlySpan<ViewList.Item> items)
    {
        WriteColour(false);
        Rlgl.EnableDepthMask();
        foreach (ref readonly var item in items)
            DrawItem(item, FeaturesOf(item));
        Rlgl.DisableDepthMask();
        WriteColour(true);
    }

    /// <summary>
    /// Leaves out what would have no effect, because a new mix costs a compilation. With fog from
    /// 50, an item whose Furthest is 40 is drawn without Foggy.
    /// </summary>
    ShaderFeatures FeaturesOf(in ViewList.Item item)
    {
        var material = item.Drawable.Material;
        return If(!material.Unlit, ShaderFeatures.Lit)
            | If(material.Texture != null, ShaderFeatures.Textured)
            | If(material is { Unlit: false, Gloss: > 0 }, ShaderFeatures.Glossy)
            | If(material is { Unlit: false, DoubleSided: true }, ShaderFeatures.DoubleSided)
            | If(item.Furthest > fogStart && !material.IgnoresFog, ShaderFeatures.Foggy)
            | If(material.Blend != Blend.Opaque || alpha < 1, ShaderFeatures.SeeThrough)
            | If(item.Drawable is Model { Skeleton: not null }, ShaderFeatures.Skinned)
            | If(material.Dissolve > 0, ShaderFeatures.Dissolving)
            | If(material.HueShift != 0, ShaderFeatures.HueShifted);

        static ShaderFeatures If(bool needed, ShaderFeatures feature) => needed ? feature : ShaderFeatures.None;
    }

    void DrawItem(in ViewList.Item item, ShaderFeatures features)
    {
        // The ink needs no light or texture: Lit | Textured | Foggy becomes Foggy | Outline.
        const ShaderFeatures keptByOutlines = ShaderFeatures.Foggy | ShaderFeatures.SeeThrough | ShaderFeatures.Skinned;
        var material = item.Drawable.Material;
        if (material.Texture is { } texture)
            Rlgl.EnableTexture(textures.Get(RasterOf(texture), tiled: true));
        DrawPass(item, features);

        // The ink would show through the holes of a dissolving model.
        if (material is { Outline: > 0, Dissolve: <= 0 })
            DrawPass(item, features & keptByOutlines | ShaderFeatures.Outline);
    }

    void DrawPass(in ViewList.Item item, ShaderFeatures features)
    {
        // An outline is the far side of a slightly swollen copy.
        var outline = (features & ShaderFeatures.Outline) != 0;
        if (item.Drawable.Material.DoubleSided && !outline)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
        // The comparison with 0 binds first. A plain model has its backs culled. A negative
        // determinant mirrors it and reverses its winding, and an outline wants the far side, so
        // either one flips the choice and both together cancel out.
        Rlgl.SetCullFace(outline == item.Place.GetDeterminant() < 0 ? CullOurBacks : CullOurFronts);

        var program = Use(features);
        program.SetSurface(new(item.Place, item.Drawable.Material, alpha, outline));
        if (item.Drawable is Model { Skeleton: { } skeleton })
            program.SetBones(skeleton);
        meshes.Draw(item.Mesh);
    }

    /// <summary>
    /// Compiles the program when a mix is first met, which can throw a StartupException in the
    /// middle of a frame. View uniforms are sent again at each change of program, so runs of items
    /// with the same mix are cheaper.
    /// </summary>
    ShaderProgram Use(ShaderFeatures features)
    {
        if (!programs.TryGetValue(features, out var program))
            programs[features] = program = new(features);
        if (program != current)
            program.Use(uniforms);
        return current = program;
    }
}
