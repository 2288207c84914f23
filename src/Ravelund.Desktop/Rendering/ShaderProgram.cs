/*
 * Compiles the shared shader sources with one #define for each feature in the mix, and sends
 * uniforms to the result. The constructor looks up the uniform slots once. Use must come before
 * SetSurface and SetBones, because uniforms go to whichever program is enabled.
 */
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Ravelund.Desktop.Rendering;

/// <summary>The shaders, compiled for one mix of features.</summary>
sealed unsafe class ShaderProgram : IDisposable
{
    readonly uint id;
    readonly int viewSlot;
    readonly int surfaceSlot;
    readonly int bonesSlot;

    public ShaderProgram(ShaderFeatures features)
    {
        // Lit | Foggy yields two #define lines. None yields nothing, since no mix shares a bit
        // with 0.
        var defines = Enum.GetValues<ShaderFeatures>().Where(one => (features & one) != 0).Select(one => $"#define {one}\n");
        var header = $"#version 330\n{string.Concat(defines)}{Source("Common")}";
        fixed (byte* vertex = Terminated(header + Source("Vertex")), fragment = Terminated(header + Source("Fragment")))
            id = Rlgl.LoadShaderCode((sbyte*)vertex, (sbyte*)fragment);
        // Raylib may hand back its default shader when compiling fails, so that id counts as a
        // failure too.
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            throw new StartupException($"The graphics driver refused a shader ({features}).");
        (viewSlot, surfaceSlot, bonesSlot) = (Slot("view"), Slot("surface"), Slot("bones"));
    }

    public void Use(in ViewUniforms view)
    {
        Rlgl.EnableShader(id);
        Set(viewSlot, new ReadOnlySpan<ViewUniforms>(in view));
    }

    public void SetSurface(in SurfaceUniforms surface) => Set(surfaceSlot, new ReadOnlySpan<SurfaceUniforms>(in surface));

    public void SetBones(Skeleton skeleton)
    {
        Span<Matrix4x4> bones = stackalloc Matrix4x4[skeleton.Bones.Count];
        for (var i = 0; i < bones.Length; i++)
            bones[i] = skeleton.MatrixOf(i);
        Set<Matrix4x4>(bonesSlot, bones);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(id);

    static void Set<T>(int slot, ReadOnlySpan<T> values) where T : unmanaged
    {
        // Values go up as an array of Vec4, so T must fill whole groups of 16 bytes; Cast drops a
        // remainder. A matrix makes four vectors.
        var vectors = MemoryMarshal.Cast<T, Vector4>(values);
        fixed (Vector4* first = vectors)
            Rlgl.SetUniform(slot, first, (int)ShaderUniformDataType.Vec4, vectors.Length);
    }

    static string Source(string name)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(name + ".glsl")!);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The native calls read C strings, which end at a zero byte.
    /// </summary>
    static byte[] Terminated(string text) => Encoding.UTF8.GetBytes(text + '\0');

    int Slot(string name)
    {
        fixed (byte* text = Terminated(name))
            return Rlgl.GetLocationUniform(id, (sbyte*)text);
    }
}
